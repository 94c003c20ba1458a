namespace NuvisCharm.Shell;

// What the characters of a level's map stand for, and the random candy.
public sealed partial class GameManager
{
    const int RedrawsPerEntry = 2;

    public IReadOnlyList<ItemData> SugerDatasLv1 => settings.SugerDatasLv1;
    public IReadOnlyList<ItemData> SugerDatasLv2 => settings.SugerDatasLv2;
    public IReadOnlyList<ItemData> MapSugers => settings.MapSugers;
    public IReadOnlyList<ItemData> MapItems => settings.MapItems;
    public IReadOnlyList<ItemData> MapEnemys => settings.MapEnemys;

    /// <summary>The spawn rule for the candies collected so far; none outside a battle.</summary>
    public SpawnRule? GetCurSpawnRule() => BattleRoot.Instance is { } battle ? GetCurLevelData()?.GetSpawnRule(battle.AllSuger) : null;

    /// <summary>A cell outside the map holds a random candy.</summary>
    public char GetSlotInitType(LevelData? levelData, Cell pos) =>
        levelData?.MapStr.ElementAtOrDefault(pos.X) is { } row && (uint)pos.Y < row.Length ? row[pos.Y] : LevelData.RandomCandyMark;

    /// <summary>The level's own meaning of a character wins over the tables, and is never banned.</summary>
    public ItemData? GetMapItemByChar(char c, bool checkBan) => GetCurLevelData()?.GetMapItemOverride(c) ?? c switch
    {
        >= 'a' and <= 'z' => GetMapEnemyItem(c - 'a'),
        >= 'A' and <= 'Z' => GetMapItem(c - 'A', checkBan),
        >= '0' and <= '9' => GetMapSugerItem(c - '0', checkBan),
        _ => null,
    };

    public ItemData? GetMapItem(int type, bool checkBan) => Pick(MapItems, type - 1, checkBan);
    public ItemData? GetMapSugerItem(int type, bool checkBan) => Pick(MapSugers, type - 1, checkBan);
    public ItemData? GetMapEnemyItem(int type) => Pick(MapEnemys, type, checkBan: true);

    public ItemData? GetSugerLv1() => Pick(SugerDatasLv1, Rng.Range(0, SugerDatasLv1.Count), checkBan: true);
    public ItemData? GetSugerLv2() => Pick(SugerDatasLv2, Rng.Range(0, SugerDatasLv2.Count), checkBan: false);

    /// <summary>A banned entry is drawn again, but only so often: the last draw stands.</summary>
    ItemData? Pick(IReadOnlyList<ItemData> table, int index, bool checkBan)
    {
        var item = table.ElementAtOrDefault(index);
        if (item is null || !checkBan || GetCurLevelData() is not { } level)
            return item;
        for (var redraws = 0; redraws < RedrawsPerEntry * table.Count && level.BanItems.Contains(item); redraws++)
            item = table.Random();
        return item;
    }
}
