/*
 * Checks the heroine's side of a turn: her clips, the slow motion of her strikes, the camera, her
 * pace and her hearts. Most tests draw a path and either play it with Confirm or let Watch start
 * it and record what changes until the turn ends. Time.Scale, Camera.Main and UIManager are shared
 * static state, so several tests also check that a turn, or leaving the scene, puts them back.
 */
using NuvisCharm.Battle;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Battle;

public class HeroineTests
{
    /// <summary>
    /// Track 0 holds the clip looked at here; the result is null when it plays nothing.
    /// </summary>
    static string? Clip(HeadlessGame game) => game.Battle.Player.Nuvi!.GetCurrent(0)?.Name;

    /// <summary>Plays the drawn path, and notes each change of something that can be seen.</summary>
    static List<T> Watch<T>(HeadlessGame game, Func<T> look)
    {
        // The list opens with the value from before the turn, so a look that changes and returns
        // appears as three entries.
        List<T> seen = [look()];
        game.TapAction().RunUntil(() =>
        {
            // Only the last entry is compared, so a value that comes back later is noted again.
            // The look is taken before the turn is tested, which lets the final state in as well.
            if (!Equals(seen[^1], look()))
                seen.Add(look());
            return !game.Battle.IsTurnRunning;
        });
        return seen;
    }

    [Theory]
    [InlineData('1', 0, 4, null, true)]
    [InlineData('a', 1, 4, "4thump", true)]
    [InlineData('a', 0, 4, "4thump", true)]
    [InlineData('a', 0, 3, "6thump_B", true)]
    [InlineData('B', 1, 4, "3tap", true)]
    [InlineData('B', 0, 3, "5tap_B", true)]
    [InlineData('O', 1, 4, "3tap", false)]
    public void She_slides_taps_or_thumps_by_what_stands_in_the_cell(char piece, int row, int column, string? strike, bool entersCell)
    {
        string[] rows = ["44444", "A1114"];
        // Swaps one character of the map, so only the piece in the last cell differs between the
        // cases.
        rows[row] = rows[row].Remove(column, 1).Insert(column, $"{piece}");
        using var game = Play.Battle(string.Join(' ', rows));
        game.Drag((1, 0), (1, 1), (1, 2), (1, 3), (row, column));

        // Time runs slower only during a strike, so any other clip gives null and OfType drops it.
        // A plain slide therefore leaves an empty list.
        var strikes = Watch(game, () => Time.Scale < 1 ? Clip(game) : null).OfType<string>();
        Assert.Equal(strike is null ? [] : [strike], strikes);
        // The O piece is struck but not entered, so she stays on the cell before it.
        Assert.Equal(entersCell ? (row, column) : (1, 3), game.HeroineCell);
        Assert.Equal(game.Battle.GetSlot(game.HeroineCell)!.Node.Position, game.Battle.Player.Node.Position);
        Assert.Empty(game.Log.Warnings);
    }

    [Theory]
    [InlineData("A111aa1", 1)]
    [InlineData("A11a1a1", 2)]
    public void The_camera_stays_close_between_neighbouring_monsters_and_then_puts_everything_back(string map, int closeUps)
    {
        using var game = Play.Battle(map, monsterHp: 1);
        var hud = UIManager.Instance.MainCanvas!.Node.GetOrAdd<CanvasGroup>();
        var sizes = Watch(game.DragSnake(6), () =>
        {
            // Runs at each look: whenever the camera is off its resting size of 10, the HUD must
            // be invisible and take no input.
            Assert.True(Camera.Main!.OrthographicSize == 10 || hud is { Alpha: 0, Interactable: false, BlocksRaycasts: false });
            return Camera.Main.OrthographicSize;
        });

        Assert.Equal(6.8f, sizes.Min(), 0.001f);
        // Each close-up leaves 10 and returns to it, and repeats are merged, so the count is one
        // more than the close-ups. In A111aa1 the monsters are neighbours and share one, giving 2;
        // in A11a1a1 a candy parts them, giving 3.
        Assert.Equal(closeUps + 1, sizes.Count(size => size == 10));
        Assert.Equal((BattleRoot.CameraRest, 1f), (Camera.Main!.Node.Position, Time.Scale));
        Assert.Equal((1f, true, true), (hud.Alpha, hud.Interactable, hud.BlocksRaycasts));
    }

    [Fact]
    public void The_camera_follows_a_pushed_piece_and_comes_home()
    {
        using var game = Play.Battle("4 4 4 A111O");
        var camera = game.Battle.CameraBrain!.ActiveCamera!;
        // The node is kept from before the turn, because the piece will have left this cell
        // afterwards.
        var bomb = game.Battle.GetGridItem((3, 4))!.Node;
        var damping = camera.Damping;

        Assert.Contains(bomb, Watch(game.Drag((3, 0), (3, 1), (3, 2), (3, 3), (3, 4)), () => camera.Follow));
        Assert.Equal((BattleRoot.CameraRest, damping, 10f), (camera.Node.Position, camera.Damping, camera.OrthographicSize));
    }

    [Fact]
    public void Overlapping_hits_share_one_slow_motion_window()
    {
        using var game = Play.Battle("A");
        game.Battle.Player.BeginEnemyHitSlowMotionWindow();
        // The second hit lands inside the first window. It must extend the slowdown, not slow time
        // again to a ninth.
        game.Run(0.3f).Battle.Player.BeginEnemyHitSlowMotionWindow();

        // Now 0.9 after the first hit and 0.6 after the second: still slow. At 1.0 the shared
        // window is over, so the first hit did not end it early.
        game.Run(0.6f);
        Assert.Equal(1f / 3, Time.Scale);
        game.Run(0.1f);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedDelta));
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_strike_leaves_time_at_full_speed()
    {
        using var game = Play.Battle("A1a", monsterHp: 1);
        game.DragSnake(2).TapAction().RunUntil(() => Time.Scale < 1);
        // Time.Scale outlives the scene, so a strike cut off here would slow the next scene if
        // nothing reset it.
        Stage.LoadScene(SceneNames.Start);
        game.Step(2);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(true, "wait timed out during attack move. Animation: 4thump")]
    [InlineData(false, "Nuvi enemy thump TrackEntry is missing")]
    public void A_strike_whose_clip_never_ends_does_not_hold_the_turn(bool hasSkeleton, string warning)
    {
        using var game = Play.Battle("A1a", monsterHp: 1);
        var heroine = game.Battle.Player;
        if (!hasSkeleton)
            heroine.Nuvi = null;
        game.DragSnake(2).TapAction().RunUntil(() => Time.Scale < 1);
        // Stopped only once the strike has begun, so that its clip starts but never reaches its
        // end. Without a skeleton the assignment is skipped.
        heroine.Nuvi?.TimeScale = 0;
        game.RunUntilTurnEnds();

        Assert.Equal((0, 2), game.HeroineCell);
        Assert.Contains(warning, Assert.Single(game.Log.Warnings));
    }

    [Theory]
    [InlineData(2, 5, 0.08f, 0.16f)]
    [InlineData(2, 20, 0.05f, 0.16f)]
    [InlineData(1, 5, 0.12f, 0.2f)]
    [InlineData(0, 5, 0.16f, 0.24f)]
    public void Steps_follow_the_speed_setting_and_a_walk_takes_a_second_at_most(int speed, int pathLength, float hers, float monsters)
    {
        using var game = Play.Battle("A", machine: new Machine().With(SettingWindows.AnimSpeedKey, speed));
        var heroine = game.DragSnake(pathLength).Battle.Player;
        // Twenty steps at 0.08 would take 1.6 seconds, so hers shrink to 1 / 20 = 0.05. The
        // monsters keep 0.16 whatever the path length.
        Assert.Equal((hers, monsters), (heroine.GetMoveDuration(isEnemy: false), heroine.GetMoveDuration(isEnemy: true)));
    }

    [Theory]
    [InlineData("A1m")]
    [InlineData("AF")]
    public void She_looks_weak_from_a_hit_until_she_is_whole_again(string map)
    {
        using var game = Play.Battle(map, machine: new Machine().WithBoosters(1));
        Assert.Equal("2xuli_2", Clip(game.DragSnake(1).Run(0.5f)));
        Assert.Contains("10behit", Watch(game, () => Clip(game)));
        // One heart is missing, so she rests in the weak clip instead of the idle one until the
        // heal below.
        Assert.Equal("8weak", Clip(game.Run(1)));
        Assert.Equal(Look.Plain, game.Battle.Player.Nuvi!.Material.Look);
        Assert.Equal("1idle", Clip(game.Click("heal").Run(1)));
    }

    [Fact]
    public void Hits_after_the_last_heart_do_not_count_against_a_resurrection()
    {
        using var game = Play.Battle("A1m 4m");
        GameData.Required.PlayerData.Hp = 1;
        // Two mice bite while she has one heart. The count must stop at 0, or the resurrection
        // would not bring her back to 3.
        game.DragSnake(1).Confirm().Run(1);
        Assert.Equal((0, "9lose"), (game.Hearts, Clip(game)));

        game.Click(UIManager.Instance.ResurrectBtn!.Node).Run(2);
        Assert.Equal((3, "1idle"), (game.Hearts, Clip(game)));
    }

    [Fact]
    public void Every_event_of_her_animator_has_a_handler_and_a_clip()
    {
        using var game = Play.Battle("A");
        var animator = game.Battle.Player.Node.GetInChildren<Animator>()!;
        // Transitions without a trigger have a null here, and OfType leaves them out.
        foreach (var trigger in Assets.Load<AnimatorGraph>("nuvi").Transitions.Select(transition => transition.Trigger).OfType<string>())
        {
            animator.SetTrigger(trigger);
            Assert.DoesNotContain(Clip(game.Step()), new[] { NuviClips.Idle, NuviClips.Weak });
            // Lets the clip run out; otherwise it could still be playing at the next trigger and
            // hide one that does nothing.
            game.Run(1.5f);
        }
    }

    [Fact]
    public void Once_the_aims_are_met_nothing_hurts_her()
    {
        using var game = Play.Battle("A1m", rules: "aimScore: 1");
        // The single candy meets the aim of 1, so the mouse beside her does not get its bite.
        game.DragSnake(1).Confirm();
        Assert.Equal(3, game.Hearts);
    }
}
