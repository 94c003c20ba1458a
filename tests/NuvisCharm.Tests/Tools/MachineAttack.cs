using NuvisCharm.Tasks;

namespace NuvisCharm.Tests.Tools;

public class MachineAttack
{
    static string Claim(string id) => $"{TaskRuntime.Instance.TryClaim(id, out var message)} {message}";

    /// <summary>A kill ends the game, not the day: the game that starts again reads the clock where the killed one left it.</summary>
    [Fact]
    public void A_game_started_again_after_a_kill_keeps_the_clock_and_its_time_zone()
    {
        var machine = new Machine();
        machine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        Machine killed;
        using (var game = new HeadlessGame(machine).Run(1))
        {
            machine.Clock.Advance(TimeSpan.FromDays(1));
            game.Run(1);
            killed = machine.AfterKill();
        }

        Assert.Equal(machine.Clock.GetLocalNow(), killed.Clock.GetLocalNow());
        using var again = new HeadlessGame(killed).Run(1);
        Assert.Equal("False 任务尚未完成。", Claim("2026-06-04::enter_1"));
    }
}
