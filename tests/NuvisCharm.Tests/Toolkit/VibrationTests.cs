/*
 * Checks which call the vibration controller makes on the device, with a motor that stands in for
 * the service and its vibrator and keeps the last call as text.
 */
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Toolkit;

public class VibrationTests
{
    /// <summary>
    /// Below level 26 the plain call is made and the amplitude dropped. From 26 on, -1 passes
    /// unchanged, while 0 is raised to 1 and 300 lowered to 255. A duration of 0 makes no call.
    /// </summary>
    [Theory]
    [InlineData(25, 40, 300, "vibrate 40")]
    [InlineData(26, 400, -1, "effect 400 -1")]
    [InlineData(26, 40, 0, "effect 40 1")]
    [InlineData(26, 40, 300, "effect 40 255")]
    [InlineData(26, 0, 100, "")]
    public void A_buzz_takes_the_form_that_the_device_knows(int sdkLevel, long duration, int amplitude, string call)
    {
        var motor = new Motor { SdkLevel = sdkLevel };
        using var game = HeadlessGame.Bare(machine: new Machine { Vibration = motor });

        new VibrationController().Vibrate(duration, amplitude);

        Assert.Equal(call, motor.LastCall);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void A_service_that_fails_is_logged_and_asked_again()
    {
        var motor = new Motor { IsBroken = true };
        using var game = HeadlessGame.Bare(machine: new Machine { Vibration = motor });

        new VibrationController().VibrateLong();
        // The service works again, and a new controller has to ask for it afresh: a failure must
        // not be remembered.
        motor.IsBroken = false;
        new VibrationController().VibrateShort();

        Assert.Equal(["Get android vibrator failed: broken"], game.Log.Warnings);
        Assert.Equal("vibrate 40", motor.LastCall);
    }

    sealed class Motor : IVibratorService, IVibrator
    {
        public int SdkLevel { get; init; }
        public bool IsBroken { get; set; }
        public string LastCall { get; private set; } = "";

        /// <summary>
        /// Throws where the vibrator is fetched, before any buzz.
        /// </summary>
        public IVibrator GetVibrator() => IsBroken ? throw new InvalidOperationException("broken") : this;
        public bool HasVibrator() => true;
        public void Vibrate(long durationMs) => LastCall = $"vibrate {durationMs}";
        public void VibrateOneShot(long durationMs, int amplitude) => LastCall = $"effect {durationMs} {amplitude}";
        public void Cancel() => LastCall = "cancel";
    }
}
