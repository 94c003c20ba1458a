namespace NuvisCharm.Engine;

/// <summary>Everything that the game may ask of the world outside it.</summary>
public sealed class Host
{
    public required ContentLibrary Content { get; init; }
    public required IPreferenceBackend Store { get; init; }
    public required ILogSink Log { get; init; }

    /// <summary>A folder of the player's that the game may write to.</summary>
    public required string DataFolder { get; init; }

    public IAudioOutput Audio { get; init; } = new SilentAudioOutput();
    public IVibratorService Vibration { get; init; } = new NoVibrator();
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();
    public bool IsAndroid { get; init; }
}
