/*
 * Keeps the window's marks in step with settings held in Preferences, AudioManager and
 * BattleActionConfirmSettings. OnCreated wires the listeners and finds the confirm button, and
 * OnEnabled then reads the values into the marks. The audio and confirm handlers change the
 * setting first and refresh their marks from it afterwards, so a mark never holds a state of its
 * own.
 */
namespace NuvisCharm.Shell;

/// <summary>The settings window. It reads every setting afresh each time it opens.</summary>
public sealed class SettingWindows : Component
{
    public const string AnimSpeedKey = "AnimSpeed";
    /// <summary>
    /// An index into the speed toggles, so 2 is the third.
    /// </summary>
    public const int DefaultAnimSpeed = 2;
    public const string VibrateKey = "VibrateOn";
    public const int DefaultVibrateOn = 1;
    /// <summary>
    /// Must equal the name of the button's node, since OnCreated finds the button by it.
    /// </summary>
    public const string SelectConfirmName = "SelectConfirm Toggle";

    Button? selectConfirmButton;
    Node? selectConfirmOn;

    public Button? MusicToggleButton { get; init; }
    public Node? MusicOn { get; init; }
    public Button? SoundToggleButton { get; init; }
    public Node? SoundOn { get; init; }
    public Node? VibOn { get; init; }

    /// <summary>One toggle to a speed, the slowest first.</summary>
    public ToggleGroup? SpeedTogGroup { get; init; }

    public Label? IdText { get; init; }

    static AudioManager Audio => AudioManager.Instance;

    public void ToggleMusic()
    {
        Audio.PlayerClickSound();
        Audio.ToggleMusic();
        RefreshAudioMarks();
    }

    public void ToggleSound()
    {
        // Only one of the two clicks finds the sound on, so one is heard whichever way the switch goes.
        Audio.PlayerClickSound();
        Audio.ToggleSound();
        RefreshAudioMarks();
        Audio.PlayerClickSound();
    }

    public void ToggleActionConfirm()
    {
        if (!BattleActionConfirmSettings.CanChangeSetting())
            return;
        UIManager.Instance.PlayerClickSound();
        BattleActionConfirmSettings.SetNeedSecondConfirm(!BattleActionConfirmSettings.NeedSecondConfirm);
        RefreshActionConfirm();
    }

    protected override void OnCreated()
    {
        Audio.RefreshAllAudioSources();
        // The toggle's position is the number that gets stored, so reordering the group changes
        // what a saved speed means.
        foreach (var (speed, toggle) in (SpeedTogGroup?.Toggles ?? []).Index())
        {
            toggle.ValueChanged += isOn =>
            {
                // A toggle going off stores nothing; only the one going on writes its index.
                if (!isOn)
                    return;
                Preferences.SetInt(AnimSpeedKey, speed);
                Preferences.Save();
            };
        }

        MusicToggleButton?.SetListener(ToggleMusic);
        SoundToggleButton?.SetListener(ToggleSound);
        // Inactive children are searched too, so a hidden button is still found. If none matches,
        // both references stay null and the later calls skip them.
        selectConfirmButton = Node.GetAllInChildren<Button>(includeInactive: true).Find(button => button.Node.Name == SelectConfirmName);
        selectConfirmOn = selectConfirmButton?.Node.Find("On");
        selectConfirmButton?.SetListener(ToggleActionConfirm);
    }

    protected override void OnEnabled()
    {
        // Comes before RefreshActionConfirm, which reads these settings.
        BattleActionConfirmSettings.EnsureDefault();
        IdText?.Text = GameData.Instance?.PlayerId ?? "";
        RefreshAudioMarks();
        VibOn?.Active = Preferences.GetInt(VibrateKey, DefaultVibrateOn) == 1;
        RefreshSpeed();
        RefreshActionConfirm();
    }

    void RefreshAudioMarks()
    {
        MusicToggleButton?.Node.Active = true;
        SoundToggleButton?.Node.Active = true;
        MusicOn?.Active = Audio.IsMusicOn;
        SoundOn?.Active = Audio.IsSoundOn;
    }

    void RefreshSpeed()
    {
        // An empty group must stop here, since Math.Clamp throws when its upper bound is -1.
        if (SpeedTogGroup?.Toggles is not [_, ..] toggles)
            return;
        // With three toggles a stored 5 becomes 2 and a stored -1 becomes 0; the corrected number
        // is written back.
        var speed = Math.Clamp(Preferences.GetInt(AnimSpeedKey, DefaultAnimSpeed), 0, toggles.Count - 1);
        Preferences.SetInt(AnimSpeedKey, speed);
        toggles[speed].IsOn = true;
    }

    void RefreshActionConfirm()
    {
        selectConfirmButton?.Interactable = BattleActionConfirmSettings.CanChangeSetting();
        // The mark is lit while the second confirmation is asked for, hence the negation.
        selectConfirmOn?.Active = !BattleActionConfirmSettings.ShouldSkipSecondConfirm();
    }
}
