/*
 * Checks what the player sees of the pieces: sprites, brightness, moods, animation states, digits
 * and sizes. The tests bring a piece into a state by a drag, a turn or a direct call and then read
 * the scene nodes. Where a look lasts only a moment, they run the game until it appears instead of
 * for a fixed time.
 */
using NuvisCharm.Data;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Battle.Pieces;

public class LookTests
{
    [Fact]
    public void A_defeated_monster_is_seen_flying_off_while_the_interface_is_faded_out()
    {
        using var game = Play.Battle("A1a", monsterHp: 1);
        game.Drag((0, 0), (0, 1), (0, 2)).TapAction().RunUntil(() => game.Battle.GetGridItem((0, 2)) is null);

        // A canvas group's alpha also hides its children, so the flying picture must hang outside
        // the faded interface to be seen.
        var hud = UIManager.Instance.MainCanvas!.Node;
        Assert.Equal(0, hud.Get<CanvasGroup>()!.Alpha);
        Assert.False(SpriteFlyEffect.Instance.CurrentFlyImage!.Node.IsWithin(hud));
        Assert.Single(Stage.FindAll<Image>(), image => image.Sprite?.Name == "pieces/dozer");
    }

    [Fact]
    public void A_drawn_path_dims_what_it_cannot_take()
    {
        using var game = SmallBoard.Of("A12aZW");
        // Reads the red channel of columns 1 to 5, which falls to 0.5 when a piece is dimmed.
        float[] Brightness() => [.. Enumerable.Range(1, 5).Select(y => game.Battle.GetGridItem((6, y))!.ShowSprite!.Color.R)];

        game.Drag((6, 0), (6, 1));
        Assert.Equal([1, 0.5f, 1, 1, 0.5f], Brightness());
        // Drawing back onto her cell empties the path, and even the wall turns bright again.
        game.Drag((6, 0), (6, 1), (6, 0));
        Assert.Equal([1, 1, 1, 1, 1], Brightness());
    }

    [Fact]
    public void A_spoiled_candy_calms_down_only_while_it_is_on_the_path()
    {
        using var game = SmallBoard.Of("A3");
        var candy = game.The("mint");
        candy.PrepareAttack(true);

        game.Drag((6, 0), (6, 1));
        Assert.Equal(EnemyStatus.Beg, candy.Status);
        game.Drag((6, 0), (6, 1), (6, 0));
        Assert.Equal(EnemyStatus.Angry, candy.Status);
    }

    [Fact]
    public void A_model_acts_out_what_happens_to_its_piece()
    {
        using var game = SmallBoard.Of("a .A");
        var animator = game.The("dozer").MonsterRoot.GetInChildren<Animator>()!;
        // Polls for up to three seconds, so the states must come in the order asked for, though
        // others may pass in between.
        void Expect(string state) => game.RunUntil(() => animator.StateName == state, withinSeconds: 3, state);

        // Three candies come before the dozer, which gives her attack enough to take it onto the
        // path.
        game.Drag((6, 1), (6, 2), (5, 2), (5, 1), (5, 0));
        Expect("selected");
        game.Drag((6, 1), (6, 2), (6, 1)).Drag((6, 1), (6, 0), (5, 1)).TapAction();
        Expect("land");
        game.Battle.AttackItem(game.The("dozer"), checkBroke: true, damage: 1);
        Expect("hurt");
        Expect("idle");
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(7, "7")]
    [InlineData(12, "12")]
    public void Hit_points_are_shown_in_digits(int hp, string shown)
    {
        using var game = SmallBoard.Of("a.A", $"overrideItems: [{{ itemData: dozer, overrideHp: {hp} }}]");
        // Digits that are not in use stay in the tree but inactive, so they are filtered out. A
        // sprite's name ends in its digit.
        var digits = game.The("dozer").DefenseSprite.Children[0].GetAllInChildren<SpriteRenderer>()
            .Where(digit => digit.IsActiveAndEnabled);
        Assert.Equal(shown, string.Concat(digits.Select(digit => digit.Sprite!.Name[^1])));
    }

    [Fact]
    public void Fire_shrinks_as_it_burns_down_and_new_fire_is_whole_again()
    {
        using var game = SmallBoard.Of("F....A");
        float Size() => game.The("fire").MonsterRoot.Children[0].Children[0].LocalScale.X;

        game.Walk("R");
        // Fire burns out in its third turn, so after one turn two thirds of it are left.
        Assert.Equal(2 / 3f, Size(), 0.001f);
        // Two more turns put the fire out; Init then makes fire of the piece now in that cell,
        // which must not inherit the shrunken size.
        game.Walk("L R").Battle.GetGridItem((6, 0))!.Init((6, 0), Assets.Load<ItemData>("fire"));
        Assert.Equal(1, Size());
    }
}
