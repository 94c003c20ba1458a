using SkiaSharp;

namespace NuvisCharm.Engine;

/// <summary>
/// One run of the game, driven by a host. A frame is: pending scene load, input and UI events,
/// fixed steps, first-frame hooks, frame hooks, routines, animation, late-frame hooks, camera,
/// destruction, layout, store commit. The host draws when it likes.
/// </summary>
public sealed class GameLoop : IDisposable
{
    public const int FramesPerSecond = 60;

    readonly GameDefinition game;
    readonly ScreenRenderer renderer = new();
    bool isShutDown;

    public GameLoop(Host host, GameDefinition game)
    {
        this.game = game;
        App.BeginRun(host);
        Time.Reset();
        Preferences.Open(host.Store);
        Assets.Use(game);
        Stage.Begin(game.Scenes);
        foreach (var hook in game.BeforeFirstScene)
            Log.Guard(hook);
        Stage.LoadScene(game.FirstScene);
    }

    /// <summary>Where the host puts the pointer and the keys.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>How many pictures the last drawing held.</summary>
    public int SpritesDrawn => renderer.SpritesDrawn;

    public void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        Stage.LoadPendingScene();
        Input.Deliver();
        PointerEvents.Current.Dispatch();

        var hooks = HookLists.Current;
        while (Time.TakeFixedStep())
        {
            hooks.Run(FramePhase.Fixed);
            RoutineRunner.Current.ResumeAfterFixedStep();
        }

        hooks.RunFirstFrames();
        hooks.Run(FramePhase.Frame);
        RoutineRunner.Current.Resume();
        hooks.Run(FramePhase.Animation);
        hooks.Run(FramePhase.Late);
        hooks.Run(FramePhase.Camera);
        Stage.DestroyDoomed();
        Canvas.LayOutAll();
        Preferences.EndFrame();
    }

    /// <summary>Draws the screen into the middle of a surface of the given size in pixels.</summary>
    public void Draw(SKCanvas surface, int width, int height) =>
        renderer.Draw(surface, new Viewport(width, height), game);

    /// <summary>Losing focus also lets go of the pointer and keys, whose release may go to another window.</summary>
    public void SetFocus(bool hasFocus)
    {
        Stage.Broadcast(component => component.RaiseFocus(hasFocus));
        if (hasFocus)
            return;
        Input.LetGo();
        Preferences.Commit();
    }

    public void SetPaused(bool isPaused)
    {
        Stage.Broadcast(component => component.RaisePause(isPaused));
        if (!isPaused)
            return;
        Input.LetGo();
        Preferences.Commit();
    }

    /// <summary>Raises quit, takes the stage down and commits the store.</summary>
    public void Dispose()
    {
        if (isShutDown)
            return;
        isShutDown = true;
        Stage.Broadcast(component => component.RaiseQuit());
        Stage.End();
        Preferences.Commit();
        renderer.Dispose();
    }
}
