using NuvisCharm.Tasks;

namespace NuvisCharm.Tests.Tools;

public class MachineTests
{
    static string Claim(string id) => $"{TaskRuntime.Instance.TryClaim(id, out var message)} {message}";

    /// <summary>
    /// A kill ends the game, not the day: the game that starts again reads the clock where the killed one left it, set back
    /// as it was, in its time zone, and on a machine with the same settings.
    /// </summary>
    [Fact]
    public void A_game_started_again_after_a_kill_keeps_the_clock_its_time_zone_and_the_settings()
    {
        var folder = Path.Combine(Path.GetTempPath(), "NuvisCharm-headless-elsewhere");
        var machine = new Machine { IsAndroid = true, DataFolder = folder };
        machine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        Machine killed;
        using (var game = new HeadlessGame(machine).Run(1))
        {
            machine.Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromHours(1));
            machine.Clock.SetBack(TimeSpan.FromHours(1));
            game.Run(1);
            killed = machine.AfterKill();
        }

        Assert.Equal(machine.Clock.GetLocalNow(), killed.Clock.GetLocalNow());
        Assert.Equal((true, false, folder, machine.Vibration), (killed.IsAndroid, killed.AsksForConsent, killed.DataFolder, killed.Vibration));
        Assert.True(new Machine { AsksForConsent = true }.AfterKill().AsksForConsent);
        using var again = new HeadlessGame(killed).Run(1);
        Assert.Equal("False 任务尚未完成。", Claim("2026-06-04::enter_1"));
        killed.Clock.PutRight();
        machine.Clock.PutRight();
        Assert.Equal(machine.Clock.GetLocalNow() + TimeSpan.FromSeconds(1), killed.Clock.GetLocalNow(), TimeSpan.FromSeconds(1));
    }
}
