/*
 * Checks the rules that the game's data records work out for themselves, from spawn choices and
 * hit points to furniture and the refusal of unplayable levels. Records are built in code or
 * parsed from YAML through the game's own content. A test whose answer also depends on loaded
 * pieces, a battle or stored progress starts a HeadlessGame first, and disposes it at its end.
 */
using NuvisCharm.Data;
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Data;

public class RecordTests
{
    static ItemData Piece(string name) => Assets.Load<ItemData>(name);

    [Theory]
    [InlineData(4, null)]
    [InlineData(9, 5)]
    [InlineData(10, 10)]
    [InlineData(99, 30)]
    public void The_spawn_rule_is_the_highest_one_reached(int score, int? trigger)
    {
        // The rules stand out of order, so neither the first nor the last match will do: 99
        // reaches all three and must give 30, 9 reaches only 5, and 10 counts as reached at
        // exactly 10.
        var level = new LevelData { SpawnRules = [new() { TriggerScore = 10 }, new() { TriggerScore = 30 }, new() { TriggerScore = 5 }] };
        Assert.Equal(trigger, level.GetSpawnRule(score)?.TriggerScore);
    }

    [Fact]
    public void Spawns_follow_their_weights_and_only_real_ones_are_counted()
    {
        using var game = HeadlessGame.Bare();
        WeightConfig[] choices = [new() { ItemData = Piece("mint"), Weight = 3 }, new() { ItemData = Piece("lemon"), Weight = 0 }, new()];
        var level = new LevelData { SpawnRules = [new() { Items = choices, Monsters = [choices[1]] }] };
        var count = 0;

        // OfType drops the draws that gave nothing, and ToList makes all 1000 happen before count
        // is read. Mint has three parts in four, the choice without an item the rest, so about 750
        // are expected.
        var drawn = Enumerable.Range(0, 1000).Select(_ => level.GetSpawnItem(0, ref count)).OfType<ItemData>().ToList();

        // The only monster has weight 0, so nothing is drawn and count must stay equal to the
        // items drawn.
        Assert.Null(level.GetSpawnEnemy(0, ref count));
        Assert.All(drawn, item => Assert.Equal("mint", item.Name));
        Assert.Equal(drawn.Count, count);
        Assert.InRange(count, 700, 800);
    }

    [Fact]
    public void A_shuffle_can_give_every_order()
    {
        // Three numbers have 3! = 6 orders. With fair shuffles, the chance that 100 of them miss
        // one is below one in ten million.
        using var game = HeadlessGame.Bare();
        Assert.Equal(6, Enumerable.Range(0, 100).Select(_ => string.Concat(ShuffleUtility.ShuffleList([1, 2, 3]))).Distinct().Count());
    }

    [Theory]
    [InlineData("{ itemData: dozer, overrideHp: 7 }", 7)]
    [InlineData("{ itemData: dozer }", 4)]
    [InlineData("", 3)]
    public void A_spawn_rules_hit_points_win_over_the_levels_and_need_a_rule_with_monsters(string monsters, int hp)
    {
        using var game =
            Play.Battle("A", rules: $"overrideItems: [{{ itemData: dozer, overrideHp: 4 }}]\nspawnRules: [{{ monsters: [{monsters}] }}]");
        var data = new RuntimeItemData();

        // Init is given the piece alone, so both overrides reach it from the battle started above.
        // With no monsters in the rule, even the level's 4 is passed over.
        data.Init(Piece("dozer"));

        Assert.Equal(hp, data.HP);
    }

    [Fact]
    public void A_cycle_of_moves_wraps_and_starts_afresh_with_the_next_piece()
    {
        using var game = HeadlessGame.Bare();
        var (cycling, data) = (new ItemData { MultiBattleMove = [new(), new(), new()] }, new RuntimeItemData());
        data.Init(cycling);

        // The selects are lazy and run in turn for each number, so each read follows one
        // increment: 1, 2, then 0 after the third move. The cycle is left at 1, so the 0 after the
        // next Init is a real reset.
        Assert.Equal([1, 2, 0, 1], Enumerable.Range(0, 4).Select(_ => data.CurMoveIdx++).Select(_ => data.CurMoveIdx));
        data.Init(cycling);
        Assert.Equal(0, data.CurMoveIdx);
    }

    /// <summary>
    /// A placementKind that is given wins over the slot: a door set to FloorFree stands on the
    /// floor and is no longer IsDoorFree.
    /// </summary>
    [Theory]
    [InlineData("slotType: Door", FurniturePlacementKind.WallFree, true)]
    [InlineData("{ slotType: Door, placementKind: FloorFree }", FurniturePlacementKind.FloorFree, false)]
    [InlineData("slotType: Wallpaper", FurniturePlacementKind.FixedSwitch, false)]
    [InlineData("{ slotType: Wallpaper, placementKind: WallFree }", FurniturePlacementKind.WallFree, false)]
    [InlineData("allowWallPlacement: true", FurniturePlacementKind.WallFree, false)]
    [InlineData("slotType: OnGround4", FurniturePlacementKind.FloorFree, false)]
    public void Furniture_goes_where_its_kind_or_else_its_slot_says(string yaml, FurniturePlacementKind kind, bool isDoor)
    {
        var furniture = HeadlessGame.Content.Parse<FurnitureData>(yaml);
        Assert.Equal((kind, isDoor), (furniture.PlacementKind, furniture.IsDoorFree));
    }

    [Theory]
    [InlineData("unlockLevel: 5", true)]
    [InlineData("unlockLevel: 6", false)]
    [InlineData("isLock: true", false)]
    [InlineData("{ id: '101', isLock: true, unlockLevel: 6 }", true)]
    public void Furniture_is_available_if_owned_or_else_on_sale_at_the_level_reached(string yaml, bool isAvailable)
    {
        // Level 5 is stored but no purchase is, so the last row, locked and a level too high,
        // passes only because 101 is owned from the start.
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 5));
        Assert.Equal(isAvailable, HeadlessGame.Content.Parse<FurnitureData>(yaml).IsAvailable);
    }

    /// <summary>
    /// Each row has one mistake, which the message must name: a map with no heroine, a first spawn
    /// rule at 5 that leaves scores 0 to 4 without one, no aim, and four aims. Parse itself throws,
    /// so such a level never reaches a battle.
    /// </summary>
    [Theory]
    [InlineData("{ levelIdx: 1, aimScore: 1, mapStr: ['1111111', '1111111', '1111111', '1111111', '1111111', '1111111', '1111111'], spawnRules: [{}] }", "heroine")]
    [InlineData("{ levelIdx: 1, aimScore: 1, mapStr: [A], spawnRules: [{ triggerScore: 5 }] }", "spawn rule")]
    [InlineData("{ levelIdx: 1, mapStr: [A], spawnRules: [{}] }", "aim")]
    [InlineData("""
        { levelIdx: 1, mapStr: [A], spawnRules: [{}],
          levelAims: [{ aimType: 1, value: 1 }, { aimType: 2, value: 1 }, { aimType: 3, value: 1 }, { aimItem: mint, value: 1 }] }
        """, "only 3 aims")]
    public void A_level_that_cannot_be_played_is_refused_as_it_loads(string yaml, string mistake) =>
        Assert.Contains(mistake, Assert.Throws<ContentException>(() => HeadlessGame.Content.Parse<LevelData>(yaml)).Message);
}
