namespace NuvisCharm.Shell;

// The win screen: the loot is rolled and listed, and then taken as it is or doubled by an ad.
public sealed partial class UIManager
{
    const int ScorePerCoin = 400;
    const int ScorePerCoinInChallenge = 100;
    const int LastLevelThatDoubles = 50;
    const float DoubleMultiplier = 2;
    const float LateMultiplier = 1.5f;

    /// <summary>In the order of the rows under <see cref="LootsContent"/>.</summary>
    readonly List<OneItemLoot> loots = [];

    public Node? FinishScreen { get; init; }
    public Label? FinishStepTxt { get; init; }
    public Node? LootsContent { get; init; }
    public Button? WinNextBtn { get; init; }
    public Button? WinDoubleBtn { get; init; }

    public IReadOnlyList<OneItemLoot> Loots => loots;

    public static float GetDoubleLootMultiplier() =>
        GameManager.Instance is { CurLevel: <= LastLevelThatDoubles } ? DoubleMultiplier : LateMultiplier;

    public void ShowSuccess(int battleScore)
    {
        Log.Info($"<color=orange>总得分:{battleScore}</color>");
        FinishScreen?.Active = true;
        SetWinButtonsInteractable(true);
        RefreshDoubleLootButtonText();
        GameManager.Required.SaveCurrentLevelCompletion();
        FinishStepTxt?.Text = $"共用了{BattleRoot.Instance?.CurStep}步,总得分{battleScore}！";
        ListLoots(RollLoots(battleScore).Concat(MaterialLoots(1)), loots, LootsContent);
        GrantLoots(loots);
    }

    public void RefreshDoubleLootButtonText()
    {
        var offer = GetDoubleLootMultiplier() >= DoubleMultiplier ? "奖励翻倍" : "奖励+50%";
        var charges = RewardedAdQuota.GetDoubleLootCharges();
        WinDoubleBtn?.Node.GetInChildren<Label>()?.Text = $"{offer}({charges}/{RewardedAdQuota.DoubleLootMaxCharges})";
    }

    public void GoToNextLevel()
    {
        PlayerClickSound();
        TakeLoots();
    }

    public void GoToNextLevelDouble()
    {
        PlayerClickSound();
        if (loots.Count == 0)
        {
            TakeLoots();
        }
        else if (!RewardedAdQuota.CanUseDoubleLoot(out var timeLeft))
        {
            RefuseDoubling(NoChargesMessage(timeLeft));
        }
        else
        {
            SetWinButtonsInteractable(false);
            AdService.Instance.ShowRewarded(AdPlacement.RewardedDoubleLoot, OnDoubleLootAd);
        }
    }

    /// <summary>
    /// The coins earned by the score stand in for any that the level lists. A chance of 0 still passes once in a hundred.
    /// </summary>
    static IEnumerable<OneItemLoot> RollLoots(int battleScore)
    {
        var game = GameManager.Required;
        if (game.GetCurLevelData() is not { } level)
            return [];
        var coins = new OneItemLoot
        {
            GetItemData = game.CoinData,
            Chance = 100,
            Count = battleScore / (game.GameMode == GameMode.Rank ? ScorePerCoinInChallenge : ScorePerCoin),
        };
        return level.PassLoots
            .Where(loot => loot.GetItemData?.ID != PieceIds.Coin)
            .Prepend(coins)
            .Where(loot => Rng.Range(0, 100) <= loot.Chance);
    }

    public static string NoChargesMessage(TimeSpan timeLeft) => $"奖励翻倍次数不足，{RewardedAdQuota.FormatTimeLeft(timeLeft)}后恢复1次。";

    static void EnterNextLevel()
    {
        GameManager.Required.GoToNextLevel();
        GameManager.Required.TryEnterBattleScene();
    }

    void OnDoubleLootAd(AdShowResult result)
    {
        if (!result.RewardGranted)
        {
            RefuseDoubling(result.GetRewardFailureMessage("奖励翻倍"));
        }
        else if (!RewardedAdQuota.ConsumeDoubleLoot())
        {
            RefuseDoubling(NoChargesMessage(RewardedAdQuota.GetDoubleLootTimeUntilNext()));
        }
        else
        {
            GrantLoots(MultiplyLoots(GetDoubleLootMultiplier()));
            RefreshDoubleLootButtonText();
            TakeLoots();
        }
    }

    /// <summary>
    /// Multiplies each loot in the list and in its row, and answers what each has gained by it: the loot itself was
    /// granted when the screen opened, so the gains are all that is still to be granted.
    /// </summary>
    List<OneItemLoot> MultiplyLoots(float multiplier)
    {
        List<OneItemLoot> gains = [];
        for (var i = 0; i < loots.Count; i++)
        {
            // A copy, since the record may be the level's own.
            var multiplied = loots[i] with { Count = (int)MathF.Ceiling(multiplier * loots[i].Count) };
            gains.Add(multiplied with { Count = multiplied.Count - loots[i].Count });
            loots[i] = multiplied;
            LootRow(i)?.Get<OneLootItem>()?.SetData(multiplied);
        }
        return gains;
    }

    void RefuseDoubling(string reason)
    {
        SetWinButtonsInteractable(true);
        RefreshDoubleLootButtonText();
        ShowPopUpPanel(reason, HidePopUpPanel);
    }

    /// <summary>Grants nothing, since all was granted before: it locks the buttons, shows the loot arriving and goes on.</summary>
    void TakeLoots()
    {
        SetWinButtonsInteractable(false);
        if (loots.Count > 0)
            StartRoutine(GetLoots(EnterNextLevel));
        else
            EnterNextLevel();
    }

    void SetWinButtonsInteractable(bool isInteractable)
    {
        WinNextBtn?.Interactable = isInteractable;
        WinDoubleBtn?.Interactable = isInteractable;
    }
}
