namespace NuvisCharm.Battle;

// Winning, losing and coming back. Whichever of win and loss comes first stands, so only one screen is ever up.
public sealed partial class BattleRoot
{
    const float WinJingleTime = 2;

    public bool IsWin { get; private set; }
    public bool IsBattleFailed { get; private set; }

    /// <summary>
    /// The failure screen offers 原地复活: not where a resurrection could only free her by taking an aim out of reach,
    /// which would sell an advert for a battle that can no longer be won.
    /// </summary>
    public bool IsResurrectionOffered { get; private set; } = true;

    bool hasResurrected;

    static PlayerData PlayerData => GameData.Required.PlayerData;

    public void GameSuccess()
    {
        if (IsWin || IsBattleFailed)
            return;
        IsWin = true;
        BattleState = BattleState.End;
        IdleHint.HideIdlePathHint();

        if (GameManager.Instance is { } game)
        {
            AudioManager.Instance.PauseMusic();
            game.PlaySound(GameSound.Win);
            EasingManager.DoAfter(WinJingleTime, () => AudioManager.Instance.ResumeMusic(), false);
            Preferences.SetInt(GameData.CoinKey, PlayerData.Money);
        }

        YellowStatus = YellowStatus.Happy;
        var stepsLeft = Math.Max(0, (Level?.StepAim ?? 0) - CurStep);
        Hud.ShowSuccess(BattleScoreManager.Instance?.GetTotalScore(PlayerData.Hp, stepsLeft) ?? 0);
        BattleScoreManager.Instance?.BattleEnd();
        SetCheckImageVisible(false);
    }

    public void GameFail() => Fail(title: null);

    /// <param name="title">Says why, in place of the failure screen's own title.</param>
    void Fail(string? title)
    {
        if (IsWin || IsBattleFailed)
            return;
        IsBattleFailed = true;
        BattleState = BattleState.End;
        YellowStatus = YellowStatus.ShakeHead;
        ResetBattleInteractionState();
        Hud.ShowFail(title);
        SetCheckImageVisible(false);
        StartRoutine(OfferResurrection());
    }

    /// <summary>Once the lost turn has settled the board, as the resurrection itself waits for it.</summary>
    IEnumerator<Wait> OfferResurrection()
    {
        if (IsTurnRunning)
        {
            Hud.ResurrectBtn?.Interactable = false;
            yield return Wait.For(turn);
        }
        // A one-step puzzle is played again from its opening instead.
        IsResurrectionOffered = Level?.StepAim == 1 || CanResurrectionFreeHer();
        Hud.ResurrectBtn?.Interactable = !hasResurrected;
    }

    public void ResurrectInPlace()
    {
        if (!IsResurrectionOffered || hasResurrected)
            return;
        if (RewardedAdQuota.CanUseResurrect())
            AdService.Instance.ShowRewarded(AdPlacement.RewardedResurrect, OnResurrectAdAnswered);
        else
            ShowNotice("今天可复活次数用完了。");
    }

    static void ShowNotice(string message) => Hud.ShowPopUpPanel(message, Hud.HidePopUpPanel, null, null);

    void OnResurrectAdAnswered(AdShowResult result)
    {
        if (!result.RewardGranted)
        {
            ShowNotice(result.GetRewardFailureMessage("复活机会"));
            return;
        }

        RewardedAdQuota.ConsumeResurrect();
        hasResurrected = true;
        Hud.ResurrectBtn?.Interactable = false;
        Hud.HideFail();
        // A one-step puzzle cannot be solved from a spent board.
        if (Level?.StepAim == 1)
            GameManager.Required.RestartCurrentLevelWithoutStamina();
        else
            StartRoutine(AfterResurrect());
    }

    IEnumerator<Wait> AfterResurrect()
    {
        // The turn that was lost may still be striking and refilling.
        yield return Wait.For(turn);
        CanMove = PlayerRound = false;
        Player.Heal(PlayerData.FullHp);
        CurStep = 0;
        ResetBattleInteractionState();

        yield return Wait.For(ItemFallAndFillEmptyStable());
        yield return Wait.For(FinishBoard());
        yield return Wait.For(FreeBoxedInHeroine());
        IsBattleFailed = IsBoxedIn = false;
        BattleState = BattleState.Start;
        YellowStatus = YellowStatus.Idle;
        Player.RoundStart();
        BeginPlayerRound();
        SetCheckImageVisible(true);
        IdleHint.ResetIdlePathHint();
        CanMove = true;

        // The aims may have been met behind the failure screen.
        if (CheckWin())
            GameSuccess();
    }
}
