using NuvisCharm.Desktop.Audio;
using NuvisCharm.Desktop.Windowing;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop;

/// <summary>Passes the window's events to the game, and steps and draws it, until someone quits.</summary>
sealed unsafe class WindowLoop(GameWindow window, GameLoop game, SdlAudioOutput? speakers, QuitSignals signals)
{
    const ulong NanosecondsPerTick = 100;

    readonly FramePacer pacer = new(TimeProvider.System, static pause => SDL_DelayNS((ulong)pause.TotalNanoseconds));

    // SDL keeps its own account of what is held. When a release goes to another window, it drops the next press and passes
    // on only that press's release, which then, with the window in focus again, stands for a whole click.
    readonly bool[] isHeld = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] wasHeldWhenLost = new bool[Enum.GetValues<Key>().Length];

    bool isClosed;
    bool isMinimised;
    bool hasFocus = true;

    bool IsOver => isClosed || signals.IsRaised || App.QuitRequested;

    public void Run()
    {
        window.WhenSessionEnds(EndNow);
        while (!IsOver)
        {
            var seconds = pacer.WaitForNextFrame();
            TakeEvents();
            if (!IsOver)
                Frame(seconds);
        }
    }

    /// <summary>Quits in the middle of taking events: the process may not live to see the next frame.</summary>
    void EndNow()
    {
        isClosed = true;
        game.Dispose();
    }

    void Frame(float seconds)
    {
        game.Step(seconds);
        speakers?.ReleaseFinishedVoices();
        window.Draw(game);
    }

    void TakeEvents()
    {
        SDL_Event next;
        while (!IsOver && (isMinimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
            Handle(next);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                game.Input.MovePointer(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT:
                game.Input.MovePointer(window.ToScreen(e.button.x, e.button.y));
                SetKey(e.button.Button == SDLButton.SDL_BUTTON_LEFT ? Key.PointerPrimary : Key.PointerSecondary, e.button.down, e.button.timestamp);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                game.Input.TurnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_ESCAPE:
                SetKey(Key.Escape, e.key.down, e.key.timestamp);
                break;
        }
    }

    /// <param name="nanoseconds">The event's own time, which tells a click that the window manager passed on twice.</param>
    void SetKey(Key key, bool isDown, ulong nanoseconds)
    {
        var seenAt = TimeSpan.FromTicks((long)(nanoseconds / NanosecondsPerTick));
        var index = (int)key;
        if (!isDown && wasHeldWhenLost[index] && hasFocus && !isMinimised)
            game.Input.Press(key, seenAt);
        (isHeld[index], wasHeldWhenLost[index]) = (isDown, false);
        if (isDown)
            game.Input.Press(key, seenAt);
        else
            game.Input.Release(key, seenAt);
    }

    /// <summary>The game lets go of these itself; SDL may yet report their release.</summary>
    void LoseHeldKeys()
    {
        for (var i = 0; i < isHeld.Length; i++)
            wasHeldWhenLost[i] |= isHeld[i];
    }

    void SetFocus(bool value)
    {
        hasFocus = value;
        if (!value)
            LoseHeldKeys();
        game.SetFocus(value);
    }

    void SetMinimised(bool value)
    {
        if (value == isMinimised)
            return;
        isMinimised = value;
        if (value)
            LoseHeldKeys();
        game.SetPaused(value);
        speakers?.SetPaused(value);
    }
}
