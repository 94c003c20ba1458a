/*
 * Checks that the settings panel shows stored values, writes changes at once and corrects bad
 * ones. Each test opens the panel on a prepared machine, presses controls and compares their On
 * marks with the preferences. AfterKill shows what remains if the process dies straight after a
 * press.
 */
namespace NuvisCharm.Tests.Shell;

public class SettingsTests
{
    const string SecondConfirm = "SelectConfirm Toggle";

    [Theory]
    [InlineData("音乐", "MusicOn")]
    [InlineData("音效", "SoundOn")]
    [InlineData("震动", "VibrateOn")]
    [InlineData(SecondConfirm, "NeedActionSecondConfirm")]
    public void A_switch_clicks_once_either_way_and_survives_a_kill_in_that_frame(string name, string key)
    {
        // Vibration has never been written: the switch shows it on, and the first press turns it off.
        var machine = new Machine().With("Guide_0_-3", 1);
        // The second round reads the machine left by the first, so the off state must come from
        // storage: 0 after the first press, 1 after the second.
        foreach (var wasOn in new[] { true, false })
        {
            using (var game = OpenSettings(machine))
            {
                Assert.Equal(wasOn, IsOn(game, name));
                game.Heard.Clear();
                game.Click(name);
                Assert.Equal(!wasOn, IsOn(game, name));
                Assert.Single(game.Heard, "sfx/click");
                machine = machine.AfterKill();
            }
            Assert.Equal(wasOn ? 0 : 1, machine.Store[key]);
        }
    }

    [Fact]
    public void The_second_confirm_stays_on_until_the_guide_has_unlocked_it()
    {
        // The guide key set in the test above is absent here, so the switch shows on despite the
        // stored 0, and a press changes neither.
        using var game = OpenSettings(new Machine().With("NeedActionSecondConfirm", 0));

        game.Click(SecondConfirm);

        Assert.True(IsOn(game, SecondConfirm));
        Assert.Equal(0, Preferences.GetInt("NeedActionSecondConfirm"));
    }

    /// <summary>
    /// A missing value or 7 becomes 2 and -1 becomes 0, and the corrected number is written back.
    /// </summary>
    [Theory]
    [InlineData(null, 2, "快")]
    [InlineData(7, 2, "快")]
    [InlineData(-1, 0, "慢")]
    public void The_speed_is_brought_into_range_and_can_be_changed(int? stored, int speed, string caption)
    {
        using var game = OpenSettings(new Machine().With("AnimSpeed", stored));
        Assert.Equal((speed, true), (Preferences.GetInt("AnimSpeed"), IsOn(game, caption)));

        game.Click("中");

        Assert.Equal((1, true, false), (Preferences.GetInt("AnimSpeed"), IsOn(game, "中"), IsOn(game, caption)));
        Assert.Equal(1, game.Machine.AfterKill().Store["AnimSpeed"]);
    }

    static HeadlessGame OpenSettings(Machine machine) => new HeadlessGame(machine).Click("settings").Run(0.3f);

    static bool IsOn(HeadlessGame game, string control) => game.FindControl(control)!.Node.Find("On")!.Active;
}
