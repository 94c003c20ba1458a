/*
 * Checks the easing curves, tweens, timed calls and movement coroutines frame by frame. Each test
 * runs in a bare game whose scene holds one EasingManager, and the static calls work through it. A
 * tween or coroutine is started first and then driven by stepping the game, so the expected
 * numbers follow from frames of 1/60 second. Several tests collect the values in a list and use -1
 * to mark the finish call, which makes the order of calls visible.
 */
using Quillmere.Easing;

namespace NuvisCharm.Tests.Quillmere;

public sealed class EasingTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Bare(scene => scene.AddChild("Easing").Add(new EasingManager()));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(EasingType.QuadIn, 0.0625f, 0.4375f, 0.125f)]
    [InlineData(EasingType.CubicIn, 0.015625f, 0.578125f, 0.0625f)]
    [InlineData(EasingType.QuartIn, 0.003906f, 0.683594f, 0.03125f)]
    [InlineData(EasingType.QuintIn, 0.000977f, 0.762695f, 0.015625f)]
    [InlineData(EasingType.SineIn, 0.07612f, 0.382683f, 0.146447f)]
    [InlineData(EasingType.CircIn, 0.031754f, 0.661438f, 0.066987f)]
    [InlineData(EasingType.ExpoIn, 0.005524f, 0.823223f, 0.015625f)]
    [InlineData(EasingType.ElasticIn, -0.005104f, 0.932351f, -0.011049f)]
    [InlineData(EasingType.BackIn, -0.161152f, 1.108455f, -0.1875f)]
    [InlineData(EasingType.BounceIn, 0.041136f, 0.472656f, 0.140625f)]
    public void Each_family_of_curves_runs_from_0_to_1_through_its_known_values(EasingType first, float easeIn, float easeOut, float inOut)
    {
        // The in, out and in-out curves of a family must stand next to each other in the enum, in
        // that order. For the quadratic ones at 0.25 that gives 0.25² = 0.0625, 1 - 0.75² = 0.4375
        // and 2 × 0.25² = 0.125.
        foreach (var (type, atAQuarter) in new[] { (first, easeIn), (first + 1, easeOut), (first + 2, inOut) })
        {
            Assert.Equal(0, EasingFunctions.ApplyEasing(0, type), 0.0001f);
            Assert.Equal(atAQuarter, EasingFunctions.ApplyEasing(0.25f, type), 0.0001f);
            Assert.Equal(1, EasingFunctions.ApplyEasing(1, type), 0.0001f);
        }
        // In-out curves are symmetric about the middle, so the quadratic one gives 1 - 0.125 =
        // 0.875 here.
        Assert.Equal(1 - inOut, EasingFunctions.ApplyEasing(0.75f, first + 2), 0.0001f);
        // Type 31 gives its input back as it is, without clamping it to 1.
        Assert.Equal(1.2f, EasingFunctions.ApplyEasing(1.2f, (EasingType)31));
    }

    [Fact]
    public void A_tween_starts_a_frame_late_and_ends_on_the_exact_value_before_its_finish_call()
    {
        List<float> values = [];
        var tween = EasingManager.DoFloat(0, 10, 0.04f, values.Add).SetOnFinish(() => values.Add(-1));
        Assert.Empty(values);

        game.Step(3);

        // Each frame adds 10 × (1/60) / 0.04 = 4.17. The third overshoots to 12.5, after which the
        // exact end value is sent, and then the finish call.
        Assert.Equal([4.17, 8.33, 12.5, 10, -1], values.Select(value => Math.Round(value, 2)));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_without_a_duration_is_over_before_it_is_returned()
    {
        List<float> values = [];
        // The end value is delivered within DoFloat itself, so a finish call attached afterwards
        // comes too late and never runs.
        Assert.False(EasingManager.DoFloat(0, 10, 0, values.Add).SetOnFinish(() => values.Add(-1)).IsActive);
        game.Step(2);
        Assert.Equal([10], values);
    }

    [Fact]
    public void A_delay_holds_a_tween_and_a_stop_ends_it_without_a_word()
    {
        List<float> values = [];
        var tween = EasingManager.DoFloat(0, 10, 1, values.Add).SetDelay(0.49f).SetOnFinish(() => values.Add(-1));

        // 29 frames last 0.483 seconds, just short of the delay of 0.49. The 30th passes it and
        // delivers one frame of progress, 10 / 60 = 1/6.
        game.Step(29);
        Assert.Empty(values);
        game.Step();
        tween.StopIfExists();
        game.Run(2);

        Assert.Equal(1 / 6f, Assert.Single(values), 0.001f);
        Assert.False(tween.ExistsAndActive());
    }

    [Fact]
    public void Timed_calls_outlive_their_scene_and_only_real_time_ones_pass_a_frozen_clock()
    {
        List<string> calls = [];
        Time.Scale = 0;
        EasingManager.DoAfter(0.5f, () => calls.Add("game"));
        EasingManager.DoAfter(0.5f, () => calls.Add("real"), unscaledTime: true);
        EasingManager.DoAfter(() => true).SetOnFinish(() => calls.Add("condition"));
        Stage.LoadScene("Empty");
        Assert.Empty(calls);

        game.Run(1);
        // The condition already holds and needs no clock, so it comes first. The scaled call has
        // to wait until the clock runs again.
        Assert.Equal(["condition", "real"], calls);

        Time.Scale = 1;
        game.Run(0.5f);
        Assert.Equal("game", calls[^1]);
    }

    [Fact]
    public void A_move_steps_at_once_lands_exactly_and_completes_in_the_frame_after()
    {
        var (node, isDone) = (Stage.Add(new Node("Mover")), false);
        EasingManager.StartCustomCoroutine(EasingManager.Required.MoveRoutineWorld(node, new Vector2(100, 0), 0.03f, () => isDone = true));
        // The first frame is taken as the coroutine starts: (1/60) / 0.03 = 0.556, and its cube
        // times 100 is 17.15.
        Assert.Equal(17.15f, node.Position.X, 0.01f);

        game.Step();
        Assert.Equal((100, false), (node.Position.X, isDone));
        game.Step();
        Assert.True(isDone);
    }

    [Fact]
    public void A_jump_peaks_halfway_above_the_straight_line()
    {
        var node = Stage.Add(new Node("Jumper") { LocalPosition = new Vector3(0, -1.2f, 0) });
        EasingManager.StartCustomCoroutine(EasingManager.Required.PerformJumpLocal(node, Vector2.Zero, null, 2, 0.5f));

        // With the frame taken at the start, 14 steps make 15 frames, half of the 0.5 seconds. The
        // straight line is at -0.6 there, and the height of 2 lifts it to 1.4.
        game.Step(14);
        Assert.Equal(1.4f, node.LocalPosition.Y, 0.001f);
        game.Step(20);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void A_flung_picture_is_destroyed_once_it_has_slowed_down()
    {
        var picture = Stage.Add(Canvas.Create().Rect).AddRect("Flung");
        var easing = new EasingManager { MaxSpeed = 3000 };
        Assert.True(easing.IsVisibleOnScreen(picture));
        EasingManager.StartCustomCoroutine(easing.FlyTOScreenOut(picture));

        game.Step(167);
        Assert.True(picture.IsAlive);
        // Being off the screen does not end the picture: it lives on unseen until the next frame
        // destroys it.
        Assert.False(easing.IsVisibleOnScreen(picture));
        game.Step();
        Assert.False(picture.IsAlive);
    }

    [Fact]
    public void A_tween_toward_a_node_follows_it()
    {
        var (chaser, target) = (Stage.Add(new Node("Chaser")), Stage.Add(new Node("Target")));
        chaser.DoPosition(target, 0.5f);
        game.Run(0.2f);
        // The target moves while the tween is running, so the chaser can end on it only if the
        // tween reads the position again as it goes.
        target.Position = new Vector3(3, 4, 5);

        game.Run(0.5f);

        Assert.Equal(target.Position, chaser.Position);
    }
}
