namespace NuvisCharm.Engine;

/// <summary>The running game's view of its host.</summary>
public static class App
{
    static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("No game has been booted.");

    /// <summary>The wall clock.</summary>
    public static TimeProvider Clock => Host.Clock;

    /// <summary>The game has asked to end; the host shuts it down after this frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Counts the boots of this process.</summary>
    internal static int Run { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void BeginRun(Host newHost)
    {
        host = newHost;
        QuitRequested = false;
        Run++;
    }
}
