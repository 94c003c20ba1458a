namespace NuvisCharm.Battle;

/// <summary>A booster's button. The heart and the shield act at once; the others are aimed first.</summary>
public sealed partial class OneSkill : UiComponent
{
    const string CancelCaption = "取消";

    bool isSelectMode;

    public required SkillData SkillData { get; init; }
    public required Label TextCount { get; init; }
    public required Node SelectedImage { get; init; }

    /// <summary>How many the player owns.</summary>
    public int CurCount
    {
        get;
        set
        {
            field = Math.Max(0, value);
            TextCount.Text = $"{field}";
            Preferences.SetInt(SkillData.SkillType.CountKey(), field);
        }
    }

    static BattleRoot Battle => BattleRoot.Required;
    static OnePlayer Heroine => Battle.Player;

    int StoredCount => Preferences.GetInt(SkillData.SkillType.CountKey());
    bool IsShield => SkillData.SkillType == SkillType.Sheild;

    bool IsRefused =>
        Battle is not { PlayerRound: true, SelectedCount: 0, IsBoosterWorking: false }
        || !IsShield && Battle.CurSkillData is { } aimed && aimed != SkillData;

    /// <summary>
    /// In hand, and leaves a piece that she can step on where it is aimed: the hammer and the lollipop. The battle asks
    /// only while it waits for her to be led, when no booster is refused.
    /// </summary>
    public bool CanFreeHeroine =>
        CurCount > 0 && !SkillData.IsForSelf && SkillData.SkillType is SkillType.Eliminate or SkillType.ChangeColor;

    /// <summary>The hammer scores what it breaks, and its loot drops; the lollipop's candy takes the piece's place.</summary>
    public bool CountsWhatItTakes => SkillData.SkillType == SkillType.Eliminate;

    public void Init()
    {
        CurCount = StoredCount;
        // The guide points only at a booster that the player can try.
        if (CurCount > 0)
            Node.Get<GuideTrigger>()?.AddListener();
    }

    public void Use()
    {
        AudioManager.Instance.PlayerClickSound();
        if (IsRefused)
            return;

        if (CurCount <= 0)
            OfferAd();
        else if (!SkillData.IsForSelf && isSelectMode)
            CancelSelect();
        else if (!SkillData.IsForSelf)
            SelectToUse();
        else if (SkillData.SkillType == SkillType.Heal)
            Heal();
        else if (IsShield)
            SwitchShield(!isSelectMode);
    }

    /// <summary>From the stored count, which the win screen's loot may have raised while the booster was at work.</summary>
    void Spend() => CurCount = StoredCount - 1;

    void Heal()
    {
        if (GameData.Required.PlayerData.Hp >= PlayerData.FullHp)
            return;
        Heroine.UseSkill();
        Heroine.Heal(1);
        EffectPlayer.Show(SkillData.FxGo, Heroine.Node.Position);
        Spend();
    }

    /// <summary>A shield is paid for only once it has taken a hit.</summary>
    void SwitchShield(bool isOn)
    {
        if (isOn)
            Heroine.UseSkill();
        Heroine.Sheild(isOn);
        ShowSelected(isOn);
        Battle.ShieldSpentCallback = isOn ? SpendShield : null;
    }

    void SpendShield()
    {
        SwitchShield(isOn: false);
        Spend();
    }

    void ShowSelected(bool isSelected)
    {
        isSelectMode = SelectedImage.Active = isSelected;
        TextCount.Text = isSelected ? CancelCaption : $"{CurCount}";
    }

    void OfferAd()
    {
        if (UIManager.Instance.PopUpPanel is not { } dialog)
            return;
        dialog.ShowPopUpPanel(
            "道具数量不足，可通过通关奖励或观看广告兑换获得，是否立即观看广告兑换1个？",
            dialog.HidePopUpPanel,
            () => AdService.Instance.ShowRewarded(AdPlacement.RewardedSkill, TakeAdReward),
            "道具不足",
            CancelCaption,
            "看广告兑换");
        dialog.AdIcon2?.Active = true;
    }

    void TakeAdReward(AdShowResult result)
    {
        var ui = UIManager.Instance;
        ui.HidePopUpPanel();
        if (result.RewardGranted)
            CurCount++;
        else
            ui.ShowPopUpPanel(result.GetRewardFailureMessage("道具"), ui.HidePopUpPanel, null, null);
    }
}
