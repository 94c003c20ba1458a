/*
 * Plays whole turns on small boards and compares what the pieces did with an expected picture,
 * hearts, marks or counts. SmallBoard builds the board from text, and a text with fewer than seven
 * rows fills the bottom ones, so a single row is row 6. In a Walk string each letter is one step
 * and a space begins the next turn. Alarms holds the cells marked for a coming attack, so tests
 * that follow a mark read it before the turn that carries it out.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Battle.Pieces;

public class ActionTests
{
    /// <summary>
    /// Read from the content records, so a new piece joins the test below without a change here.
    /// </summary>
    public static TheoryData<string> EveryPiece => [.. HeadlessGame.Content.RecordNames(typeof(ItemData))];

    // The letters are those of content/settings/game.yaml. Strawberries (1) show what has been eaten or hit.
    [Theory]
    [InlineData("a dozer sleeps", "a.A", "L", "aA", 3)]
    [InlineData("a mouse eats its way to her", "m1...A", "R", ".m....A", 3)]
    [InlineData("a mouse bites from beside her", "m.A", "L", "mA", 2)]
    [InlineData("a mouse stays out of an empty cell", "mA", "R", "m.A", 3)]
    [InlineData("a mouse eats no wall", "mW...A", "R", "mW....A", 3)]
    [InlineData("a mouse eats nothing sturdy", "mB...A", "R", "mB....A", 3)]
    [InlineData("a bat flies diagonally", "b .....A", "R", ".b....A", 3)]
    [InlineData("a bat bites on the cell that it marked", "b.A", "L", "bA", 2)]
    [InlineData("a bat flies into the cell that she has left", "bA", "R", ".bA", 3)]
    [InlineData("a gingerbread man runs straight away", "..g..A", "R", ".g....A", 3)]
    [InlineData("a ghost flees diagonally", "..h..A", "R", ".h ......A", 3)]
    [InlineData("a teapot eats what it shoots, up to a wall", "e11W.A", "R", "..eW..A", 3)]
    [InlineData("a teapot shoots past a monster", "e1aA.W", "R", ".ea.AW", 2)]
    [InlineData("a squid shoots along its column", "W .A i", "L", "W A i", 2)]
    [InlineData("a popcorn cannon clears its row", "1 L1.A..1", "R", "1 L...A", 2)]
    [InlineData("a soda cannon clears its column", "1 1 N1...A", "R", "N1....A", 3)]
    [InlineData("a pepper tower does both", "1 T1W1.A", "R", "T.W1..A", 3)]
    [InlineData("a flytrap eats on four sides, in place", "1.1 v11..A", "R", "..1 v.1...A", 3)]
    [InlineData("a boar stops at a sturdy piece", "o1a1.A", "R", ".oa1..A", 3)]
    [InlineData("a boar stops at her", "o1A.1", "R", "..oA1", 2)]
    [InlineData("a snail leaves syrup, but not where it set out", "W . . n....A", "R", "W n S ......A", 3)]
    [InlineData("a chili dashes diagonally and leaves fire", "...W . . y....A", "R", "...W ..y .F ......A", 3)]
    [InlineData("a penguin leaves ice", "p...WA", "R", ".IIpW.A", 3)]
    [InlineData("a spinner takes its row, then its column", "W 1 x1W..A", "R", "W . x.W...A", 3)]
    [InlineData("a crab takes its row, aims, and takes its column", ".W .1 c.W..A", "R L R", ".W . .cW...A", 3)]
    [InlineData("a pinata bursts only straight beside her", "E E.A", "L", "E .A", 3)]
    [InlineData("a rocket waits to be touched", "R1...A", "R", "R1....A", 3)]
    [InlineData("a touched rocket clears its row", "AR1aW1", "R", ".A..W1", 3)]
    [InlineData("a gift box opens to a candy collected near it", "G..G ..A", "L", "...G .A", 3)]
    [InlineData("fire burns whoever walks through it", "AF", "RR", "..A", 2)]
    [InlineData("fire lasts two turns", "F....A", "R L", "F....A", 3)]
    [InlineData("fire is out after the third", "F....A", "R L R", "......A", 3)]
    [InlineData("syrup dries after five", "S....A", "R L R L R", "......A", 3)]
    [InlineData("a whisk and a marshmallow lie still", "DM.A", "L", "DMA", 3)]
    [InlineData("a key slides a cell for each attack", "A.K11C", "RR", ".A..KC", 3)]
    [InlineData("a key opens a chest and is used up", "A.K1C", "RR", ".A", 3)]
    [InlineData("a key stops at the edge", "..A..K", "RRR", "....A.K", 3)]
    [InlineData("a bomb blasts where it stops", "A.O..11", "RR", ".A....1", 3)]
    [InlineData("a bomb bounces off the edge", "....1 .A...O", "RRRR", "....A", 3)]
    [InlineData("a bomb sets off the next", "AOO11", "R", "A...1", 3)]
    public void Pieces_act_by_their_kind(string rule, string board, string turns, string expected, int hearts)
    {
        // The string "RR" is one turn of two steps. On "A.K11C" she reaches column 1 and hits the
        // key with an attack of 2, so it slides from column 2 to 4 while she stays where she is.
        // The rule takes part in the comparison only so that a failure names its case.
        using var game = SmallBoard.Of(board).Walk(turns);
        Assert.Equal((rule, SmallBoard.Whole(expected), hearts), (rule, game.Picture, game.Hearts));
    }

    [Theory]
    [MemberData(nameof(EveryPiece))]
    public void Every_piece_leaves_the_board_in_order_turn_after_turn(string piece)
    {
        using var game = SmallBoard.With(piece, "* ...* ..a.. .*.B .W.. ...* .....A");
        for (var turn = 0; turn < 7; turn++)
        {
            // Healing before each turn keeps the bites of a fierce piece from adding up over the
            // seven turns.
            game.Battle.Player.Heal(3);
            // Only a selectable neighbour without hit points will do for a step. Last throws if
            // there is none, so a piece that shuts her in fails the test as well.
            var steps = Neighbourhood.Ring.Select(step => game.HeroineCell + step);
            game.Drag(game.HeroineCell, steps.Last(cell => game.Battle.GetGridItem(cell)?.Data is { IsCanSelect: true, HP: 0 }))
                .Confirm().AssertAtRest();
        }

        Assert.Empty(game.Log.Warnings);
        // Effects get three more seconds to play out; a pooled one that is still on the stage
        // after that was never handed back.
        game.Run(3);
        Assert.DoesNotContain(Stage.FindAll<EffectPlayer>(), effect => effect.Node.Get<PooledObject>() is not null);
    }

    /// <summary>
    /// The candy lies at (5, 3) among dozers, and its colour picks the side: 1 bursts to the left,
    /// 2 upwards, 3 to the right and 4 downwards.
    /// </summary>
    [Theory]
    [InlineData("1", 5, 2)]
    [InlineData("2", 4, 3)]
    [InlineData("3", 5, 4)]
    [InlineData("4", 6, 3)]
    public void A_spoiled_candy_bursts_to_the_side_of_its_color(string candy, int row, int column)
    {
        using var game = SmallBoard.Of($"aaaa aaa{candy}a aaaa.A", "");
        var target = game.Battle.GetGridItem((row, column))!;
        game.Battle.GetGridItem((5, 3))!.PrepareAttack(true);
        Assert.Equal([(row, column)], game.Alarms);

        game.Walk("R");
        // Looking through the whole board for hurt dozers proves that the other neighbours were
        // spared too.
        Assert.Equal([target], game.All("dozer").Where(dozer => dozer.Data.HP < 3));
        Assert.Empty(game.Alarms);
    }

    [Fact]
    public void A_frog_swallows_the_piece_that_it_marked_and_marks_the_next_a_turn_later()
    {
        using var game = SmallBoard.Of("f....A");
        var marked = game.Battle.GetGridItem(Assert.Single(game.Alarms))!;
        // Items come from a pool, so the object may live on as another piece. The version taken
        // before the turn tells whether it is still the piece that was marked.
        var version = marked.ActionVersion;

        game.Walk("R");
        Assert.False(marked.IsActionVersionValid(version));
        Assert.Equal(((Cell)(6, 0), 1, 0), (game.The("frog").GridPos, game.The("frog").EnemyData!.CurExp, game.Alarms.Count));
        Assert.Single(game.Walk("L").Alarms);
    }

    [Fact]
    public void A_vacuum_takes_the_commonest_color()
    {
        // The dots are blueberries and far outnumber the single 1 and 2. Only mint can spawn, so
        // whatever the vacuum took, and the cell that she left, come back as 3.
        using var game = SmallBoard.Of("V12..A", "spawnRules: [{ items: [{ itemData: mint }] }]").Walk("R");
        Assert.Equal("V12333A", game.Picture[^7..]);
        Assert.Empty(game.All("blueberry"));
    }

    /// <summary>
    /// The grub eats one cell a turn. Meals 1, 2, 2 make it a lemon moth by count; 2, 1, 3 are
    /// level, so the first meal decides; Z adds no colour, and three of them leave it a grub.
    /// </summary>
    [Theory]
    [InlineData("l122", "moth-lemon")]
    [InlineData("l213", "moth-lemon")]
    [InlineData("l1Z3", "moth-strawberry")]
    [InlineData("lZZZ", "grub")]
    public void A_grub_becomes_the_moth_of_the_color_that_it_ate_most_or_first(string meals, string grown)
    {
        using var game = SmallBoard.Of($"{meals}.A").Walk("R L");
        Assert.Equal("grub", game.PieceAt((6, 2)));
        Assert.Equal(grown, game.Walk("R").PieceAt((6, 3)));
    }

    [Fact]
    public void A_moth_jumps_on_a_candy_and_spoils_those_of_its_color_around()
    {
        using var game = SmallBoard.With("moth-blueberry", "*....A").Walk("R");
        var marked = Assert.Single(game.Alarms);

        // The turn is sent off by hand instead of with Walk so that it can be halted midway, when
        // the candies around are spoiled but have not yet burst.
        game.Drag((6, 6), (6, 5)).TapAction().RunUntil(() => game.Battle.AllItems().Any(item => item.IsCandy && item.IsPreparedAttack));
        Assert.Equal("moth-blueberry", game.PieceAt(marked));
        game.RunUntilTurnEnds().AssertAtRest();
    }

    [Fact]
    public void A_rabbit_bounces_off_her_and_goes_on_until_it_can_eat()
    {
        using var game = SmallBoard.Of("WWWWWWW WWWWWWW WWWWWWW WWWWWWW WWWWWWW WWWWWWW jWB1WA.");
        // The mark is chosen again on each poll until it falls on (6, 6), the cell that she is
        // about to enter; otherwise the rabbit might never meet her.
        game.RunUntil(() =>
        {
            game.The("rabbit").PrepareAttack(true);
            return game.Alarms.Contains((6, 6));
        });

        game.Walk("R");
        // Landing on her costs one heart but feeds nobody, so the one point of experience comes
        // from a later bounce.
        Assert.Equal((2, 1), (game.Hearts, game.The("rabbit").EnemyData!.CurExp));
    }

    [Fact]
    public void A_piggy_bank_throws_a_coin_for_each_attack()
    {
        using var game = SmallBoard.Of("A..P").Walk("RRR");
        Assert.Equal((3, 0), (game.All("coin").Count, game.All("piggy-bank").Count));
    }

    [Fact]
    public void A_split_bomb_throws_a_firecracker_for_each_attack()
    {
        using var game = SmallBoard.Of("A..Q").Walk("RRR");
        // Two candies lie on her path, and the attack of 3 throws three firecrackers that take one
        // candy each.
        Assert.Equal((2 + 3, 0), (game.Battle.AllSuger, game.All("split-bomb").Count));
    }

    [Fact]
    public void The_upper_row_acts_first_and_what_it_destroys_does_not_act()
    {
        // The override turns o into a soda cannon in row 4, above the mouse in row 6, and one hit
        // point lets a single shot destroy the mouse. Her step left puts her beside it, where it
        // would bite, so three hearts show that the cannon went first.
        using var game = SmallBoard.Of(
            "W o . m.A",
            "overrideItems: [{ itemData: mouse, overrideHp: 1 }]\nmapItemOverrides: [{ key: o, itemData: soda-cannon }]");
        Assert.Equal((3, 0), (game.Walk("L").Hearts, game.All("mouse").Count));
    }
}
