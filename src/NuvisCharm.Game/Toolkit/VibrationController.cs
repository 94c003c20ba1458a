/*
 * Drives the device's motor through the host's vibration service; the instance methods forward to
 * the static ones. VibrateAndroid checks the duration and the motor, then picks the call that
 * suits the SDK level. Work on the vibrator runs inside Attempt, which turns an exception into a
 * logged warning. The vibrator and the SDK level are kept in per-run slots once found.
 */
namespace NuvisCharm.Toolkit;

/// <summary>Buzzes the device, if it has a motor. Whether the player wants that is for the caller to check.</summary>
public sealed class VibrationController : Component
{
    public const long ShortVibrationMs = 40;
    public const long LongVibrationMs = 400;
    public const int DefaultAmplitude = -1;

    const int StrongestAmplitude = 255;
    const int FirstSdkWithEffects = 26;

    static readonly PerRun<IVibrator?> Vibrator = new();
    static readonly PerRun<int> SdkVersion = new();

    public static void VibrateAndroid(long durationMs, int amplitude) => Attempt("Android vibration failed", () =>
    {
        if (durationMs < 1 || GetAndroidVibrator() is not { } vibrator || !HasAndroidVibrator(vibrator))
            return;
        // Below this level the amplitude is dropped, since the older call takes only a duration.
        if (GetAndroidSdkVersion() >= FirstSdkWithEffects)
            vibrator.VibrateOneShot(durationMs, ClampAndroidAmplitude(amplitude));
        else
            vibrator.Vibrate(durationMs);
    });

    public static IVibrator? GetAndroidVibrator()
    {
        // A failed or null lookup stores nothing, so the next call asks the host again.
        Attempt("Get android vibrator failed", static () => Vibrator.Value ??= App.Host.Vibration.GetVibrator());
        return Vibrator.Value;
    }

    public static bool HasAndroidVibrator(IVibrator? androidVibrator)
    {
        // Stays false when the check throws, because Attempt swallows the exception. A null
        // argument means the host's own vibrator.
        var isPresent = false;
        Attempt("Check android vibrator failed", () => isPresent = (androidVibrator ?? GetAndroidVibrator())?.HasVibrator() == true);
        return isPresent;
    }

    /// <summary>
    /// Only a level above 0 counts as known. This has no Attempt of its own, so a host exception
    /// reaches the caller.
    /// </summary>
    public static int GetAndroidSdkVersion() => SdkVersion.Value > 0 ? SdkVersion.Value : SdkVersion.Value = App.Host.Vibration.SdkLevel;

    /// <summary>
    /// DefaultAmplitude passes through unclamped; otherwise 0 becomes 1 and 300 becomes 255.
    /// </summary>
    public static int ClampAndroidAmplitude(int amplitude) =>
        amplitude == DefaultAmplitude ? amplitude : Math.Clamp(amplitude, 1, StrongestAmplitude);

    public void VibrateShort() => VibrateAndroid(ShortVibrationMs, DefaultAmplitude);
    public void VibrateLong() => VibrateAndroid(LongVibrationMs, DefaultAmplitude);
    public void Vibrate(long durationMs, int amplitude) => VibrateAndroid(durationMs, amplitude);
    public bool IsSupported() => HasAndroidVibrator(null);
    public void Cancel() => Attempt("Cancel android vibration failed", static () => GetAndroidVibrator()?.Cancel());

    /// <summary>A buzz is never worth interrupting the game for.</summary>
    static void Attempt(string failure, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Warning($"{failure}: {exception.Message}");
        }
    }
}
