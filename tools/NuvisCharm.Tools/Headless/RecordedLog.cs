namespace NuvisCharm.Tools.Headless;

/// <summary>Keeps what the game logs, and lets no error pass unseen.</summary>
public sealed class RecordedLog : ILogSink
{
    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];

    /// <summary>Errors and exceptions that nobody has taken yet.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>While set, an error does not fail the run; the test reads <see cref="Errors"/> itself.</summary>
    public bool ExpectsErrors { get; set; }

    public void Write(LogLevel level, string message, Exception? exception) =>
        (level switch { LogLevel.Info => Infos, LogLevel.Warning => Warnings, _ => Errors }).Add(exception?.ToString() ?? message);

    public void ThrowOnErrors()
    {
        if (ExpectsErrors || Errors.Count == 0)
            return;
        var report = string.Join(Environment.NewLine, Errors.Distinct());
        Errors.Clear();
        throw new PlayException($"The game logged: {report}");
    }
}
