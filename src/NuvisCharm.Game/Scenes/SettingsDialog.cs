/*
 * Builds the settings window, which stays hidden until its node is activated. Create lays out the
 * rows, catches their controls in out variables, then puts components on the dialog that refer to
 * them: SettingWindows receives most of the controls, while two ShownWhile conditions show the
 * padlock and the placeholder for an empty id.
 */
namespace NuvisCharm.Scenes;

/// <summary>The settings window, which the menu and the battle share.</summary>
static class SettingsDialog
{
    public static RectNode Create()
    {
        var speeds = Ui.Row(10, Speed("慢"), Speed("中"), Speed("快"));
        var dialog = Ui.Dialog("设置",
            Ui.SwitchRow("music", "音乐", out var music),
            Ui.SwitchRow("sound", "音效", out var sound),
            Ui.SwitchRow("vibration", "震动", out var vibration),
            Ui.SettingRow("speed", "动画速度", speeds),
            Ui.SwitchRow("candy-confirm", "二次确认", out var confirm)
                .Holding(Ui.Icon("ui/lock", 64).At(Anchor.Right, -240).As(out var padlock)),
            Ui.Group("Player Id", Ui.DialogContentWidth, 44,
                Ui.Text("玩家ID", Theme.SmallSize, 140).Tinted(Theme.SoftText).At(Anchor.Left, 90),
                Ui.Text("", Theme.SmallSize, 540).Aligned(Anchor.Right).Tinted(Theme.SoftText).At(Anchor.Right, -298).As(out var id),
                Ui.Text("本地玩家", Theme.SmallSize, 540).Aligned(Anchor.Right)
                    .Tinted(Theme.SoftText).At(Anchor.Right, -298).As(out var noId)));

        vibration.Does(button => button.VibrateToggle());
        // SwitchRow has named this switch after its caption; this name replaces that. Unlike the
        // other controls, the switch is not handed to SettingWindows below.
        confirm.Named(SettingWindows.SelectConfirmName);
        return dialog.Named("Settings")
            .With(new ShownWhile(padlock.Node, () => !confirm.Interactable))
            .With(new ShownWhile(noId.Node, () => id.Text.Length == 0))
            .With(new SettingWindows
            {
                MusicToggleButton = music,
                MusicOn = music.Node.Find("On"),
                SoundToggleButton = sound,
                SoundOn = sound.Node.Find("On"),
                VibOn = vibration.Node.Find("On"),
                SpeedTogGroup = speeds.Add(new ToggleGroup()),
                IdText = id,
            });
    }

    /// <summary>
    /// Three choices with gaps of 10 make a row 3 * 116 + 2 * 10 = 368 wide, which SettingRow
    /// centres 368 / 2 + 24 = 208 from the right edge.
    /// </summary>
    static Toggle Speed(string caption) => Ui.Choice(caption, 116).Clicking();
}
