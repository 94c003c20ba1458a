namespace NuvisCharm.Engine.Input;

/// <summary>The device's way to its vibration motor. Any call may throw.</summary>
public interface IVibratorService
{
    /// <summary>The Android SDK level.</summary>
    int SdkLevel { get; }

    IVibrator? GetVibrator();
}

public interface IVibrator
{
    bool HasVibrator();
    void Vibrate(long durationMs);
    void VibrateOneShot(long durationMs, int amplitude);
    void Cancel();
}

/// <summary>A desktop's answer.</summary>
public sealed class NoVibrator : IVibratorService
{
    public int SdkLevel => 0;

    public IVibrator? GetVibrator() => null;
}
