namespace NuvisCharm.Tests.Engine;

public class FrameTests
{
    readonly List<string> seen = [];

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        using var game = HeadlessGame.Bare();
        var probe = Probe.OnStage(seen.Add);
        var button = Stage.Add(Canvas.Create().Node).Add(new Button());
        game.MoveTo(Screen.Center).Press();
        probe.StartRoutine(Note());
        button.Clicked += () =>
        {
            seen.Add("click");
            Probe.OnStage(hook => seen.AddRange(hook == "first" ? [hook] : []));
            probe.Node.Destroy();
        };
        Time.FixedDelta = 1f / GameLoop.FramesPerSecond;
        seen.Clear();

        game.Release();

        Assert.Equal(["click", "fixed", "first", "frame", "routine", "animate", "late", "camera", "disabled", "destroyed"], seen);
        Assert.Null(probe.OrNull());

        IEnumerator<Wait> Note()
        {
            yield return Wait.Frame;
            seen.Add("routine");
        }
    }

    [Fact]
    public void AScenesComponentsStartByPriorityAndInactiveOnesWait()
    {
        Node sleeper = null!;
        using var game = HeadlessGame.Bare(scene =>
        {
            scene.AddChild("a").Add(Starting("a", 0));
            scene.AddChild("b").AddChild("deep").Add(Starting("b", -20));
            (sleeper = scene.AddChild(new Node("c") { Active = false })).Add(Starting("c", -100));
        });
        Assert.Equal(["b created", "a created", "b first", "a first"], seen);

        sleeper.Active = true;
        Assert.Equal("c created", seen[^1]);

        Probe Starting(string name, int priority) => new(hook => seen.AddRange(hook is "created" or "first" ? [$"{name} {hook}"] : []), priority);
    }

    [Fact]
    public void ASceneLoadWaitsForTheNextFrameAndSparesKeptNodes()
    {
        using var game = HeadlessGame.Bare();
        var (passing, kept) = (Probe.OnStage(), Probe.OnStage());
        Stage.Keep(kept.Node);
        Stage.SceneLoaded += seen.Add;

        Stage.LoadScene("Empty");
        Assert.True(passing.IsAlive);
        game.Step();

        Assert.Equal((false, true), (passing.IsAlive, kept.IsAlive));
        Assert.Equal(["Empty"], seen);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        using var game = HeadlessGame.Bare();
        Probe.OnStage(hook => _ = hook == "frame" ? throw new InvalidOperationException("burnt") : 0);
        Probe.OnStage(seen.Add);

        Assert.Contains("burnt", Assert.Throws<PlayException>(() => game.Step()).Message);
        Assert.Contains("frame", seen);
    }

    [Fact]
    public void AStallIsClampedAndTheTimeScaleLeavesRealTimeAlone()
    {
        using var game = HeadlessGame.Bare();
        Time.Scale = 0.5f;
        game.Loop.Step(30);
        Assert.Equal((Time.LongestFrame / 2, Time.LongestFrame), (Time.Delta, Time.RealDelta));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void WhatAHookWritesOnTheWayOutIsStoredWithoutASave(string exit)
    {
        using var game = HeadlessGame.Bare();
        Probe.OnStage(hook => Preferences.SetInt(hook, 1));
        game.Step(2);
        Assert.Empty(game.Store.Values);

        Action leave = exit switch { "pause" => () => game.Loop.SetPaused(true), "focus" => () => game.Loop.SetFocus(false), _ => game.Loop.Dispose };
        leave();

        Assert.Equal(1, game.Store[exit]);
    }
}
