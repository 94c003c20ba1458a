/*
 * Turns presses into a change of game state followed by a scene load, a dialog or a stored
 * setting. The battle entries set GameMode and CurLevel on the shared GameManager first and call
 * TryEnterBattleScene last, while a retry keeps both as they are. The saved level progress decides
 * which modes are open, through HasWon. A locked mode goes through ShowGate and ShowNotice to the
 * PopUpPanel, and most handlers play the click first.
 */
namespace NuvisCharm.Shell;

/// <summary>What the menu's buttons do, and a few that other scenes share. It stands on the button itself.</summary>
public sealed class ButtonFunction : Component
{
    const int DessertShopLesson = 5;
    const int ChallengeLesson = 10;

    public PopUpPanel? PopUpPanel { get; init; }

    /// <summary>Stands in for the default click.</summary>
    public AudioClip? Clip { get; init; }

    static GameManager Game => GameManager.Required;

    public void PlayerClickSound() => AudioManager.Instance.PlayerClickSound(Clip);

    public void PlayLevelMode()
    {
        PlayerClickSound();
        Game.GameMode = GameMode.Level;
        Game.CurLevel = GetLevelModeEntryLevel();
        // Only an entry at lesson 1 writes progress here; from lesson 2 on the stored value is
        // left alone.
        if (Game.CurLevel == 1)
            Preferences.SetInt(Game.LevelProgressKey, 1);
        Game.TryEnterBattleScene();
    }

    public int GetLevelModeEntryLevel() => Game.GetSavedLevelProgress();

    public void PlayNewLevelMode()
    {
        PlayerClickSound();
        UseLocalData();
    }

    /// <summary>Asks first, if there is any progress to lose.</summary>
    public void UseLocalData()
    {
        // At progress 1 nothing has been won, so the new game starts at once; from progress 2 on,
        // the second button must confirm it. Without a panel that press changes nothing.
        if (HasWon(1))
            PopUpPanel?.ShowPopUpPanel("确定重新开始闯关吗？", PopUpPanel.HidePopUpPanel, NewGame, "提示", "取消", "确定");
        else
            NewGame();
    }

    /// <summary>Starts the lessons over. Coins, furniture, stamina, tasks and the dessert shop stay as they are.</summary>
    public void NewGame()
    {
        Game.GameMode = GameMode.Level;
        BattleActionConfirmSettings.SetNeedSecondConfirm(true);
        GuideStateService.ResetAll();
        Preferences.SetInt(Game.LevelProgressKey, 1);
        // None is left out because it is no booster; the count of every other type goes to 0.
        foreach (var booster in Enum.GetValues<SkillType>().Where(type => type != SkillType.None))
            Preferences.SetInt(booster.CountKey(), 0);
        Game.CurLevel = 1;
        Game.TryEnterBattleScene();
    }

    public void PlayRankMode()
    {
        PlayerClickSound();
        // The gate holds only where a panel can explain it: with none bound, the mode opens at any
        // progress.
        if (!HasWon(ChallengeLesson) && PopUpPanel is not null)
        {
            ShowGate(ChallengeLesson);
            return;
        }
        Game.GameMode = GameMode.Rank;
        Game.CurLevel = GameManager.ChallengeLevel;
        Game.TryEnterBattleScene();
    }

    public void GoToNextLevel()
    {
        PlayerClickSound();
        Game.GoToNextLevel();
        Game.TryEnterBattleScene();
    }

    public void OnClickTryAgain() => Game.TryEnterBattleScene();

    public void GoToDessertShop()
    {
        PlayerClickSound();
        if (HasWon(DessertShopLesson))
            LoadScene(SceneNames.DessertShop);
        else
            ShowGate(DessertShopLesson);
    }

    public void GoToChange()
    {
        PlayerClickSound();
        LoadScene(SceneNames.FurnitureShop);
    }

    public void GoToChangeCloth()
    {
        PlayerClickSound();
        ShowNotice("服装店施工中，敬请期待。", "公告");
    }

    public void LoadSceneWithSound(string destinationSceneName)
    {
        // Plays the default click, not this button's Clip.
        AudioManager.Instance.PlayerClickSound();
        LoadScene(destinationSceneName);
    }

    public void LoadScene(string destinationSceneName) => AssetRuntime.LoadScene(destinationSceneName);

    public void OpenPanel(Node go)
    {
        PlayerClickSound();
        go.Active = true;
    }

    public void ClosePanel(Node go)
    {
        PlayerClickSound();
        go.Active = false;
    }

    public void ToggleMusic()
    {
        ToggleBackgroundMusic();
        // Read after the switch, so the mark shows the new state.
        ShowOnMark(AudioManager.Instance.IsMusicOn);
    }

    public void ToggleBackgroundMusic()
    {
        PlayerClickSound();
        AudioManager.Instance.ToggleMusic();
    }

    public void ToggleSoundEffects(bool isOn) => AudioManager.Instance.SetSoundOn(isOn);

    public void LoadSettings() => AudioManager.Instance.RefreshAllAudioSources();

    public void VibrateToggle()
    {
        PlayerClickSound();
        // Read as the settings window shows it, so that the first press turns off what is shown as on.
        var isOn = Preferences.GetInt(SettingWindows.VibrateKey, SettingWindows.DefaultVibrateOn) != 1;
        // With nothing stored the default 1 reads as on, so the first press stores 0 and the
        // second 1.
        Preferences.SetInt(SettingWindows.VibrateKey, isOn ? 1 : 0);
        Preferences.Save();
        ShowOnMark(isOn);
    }

    /// <summary>Fires the booster that is being aimed.</summary>
    public void ConfirmSkill()
    {
        // Without a battle, or with no booster being aimed, the press does nothing and stays
        // silent.
        if (BattleRoot.Instance is not { SkillUseCallback: { } fire } battle)
            return;
        PlayerClickSound();
        fire(battle.SkillAimPos);
        // Cleared so that a second press cannot fire the same booster again. This comes after the
        // call, so a callback set during it is cleared too.
        battle.SkillUseCallback = null;
    }

    public void DebugUnlockAllFurniture()
    {
        PlayerClickSound();
        GameData.Instance?.OwnAllFurniture();
    }

    public void OpenCustomerServiceConversation() => MiniGamePlatform.OpenDouyinCustomerServiceConversation();

    public void OpenDouyinSidebar() => MiniGamePlatform.NavigateToDouyinSidebar();

    public void ExitGame()
    {
        PlayerClickSound();
        App.Quit();
    }

    public void LogOut() => App.Quit();

    public void PlayAnim() { }

    /// <summary>
    /// Progress is the lesson to play next, hence the strict comparison: lesson 5 counts as won at
    /// progress 6, not at 5.
    /// </summary>
    static bool HasWon(int lesson) => Game.GetSavedLevelProgress() > lesson;

    void ShowGate(int lesson) => ShowNotice($"请先通过闯关模式第{lesson}课。", "提示");

    /// <summary>
    /// Both buttons only hide the dialog. Each needs a callback, because the panel locks a button
    /// that has none.
    /// </summary>
    void ShowNotice(string message, string title) =>
        PopUpPanel?.ShowPopUpPanel(message, PopUpPanel.HidePopUpPanel, PopUpPanel.HidePopUpPanel, title, "取消", "确定");

    void ShowOnMark(bool isOn) => Node.Find("On")?.Active = isOn;
}
