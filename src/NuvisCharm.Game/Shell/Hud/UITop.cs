namespace NuvisCharm.Shell;

/// <summary>The battle's counters: hearts, coins, the aims still missing and the steps taken.</summary>
public sealed class UITop : Component
{
    const float LoneAimScale = 2;

    /// <summary>One child to a heart, whose own first child is the filled heart.</summary>
    public RectNode? HeartsParent { get; init; }

    public Label? TextStep { get; init; }

    /// <summary>One row to an aim, each with the children "Image" and "Text".</summary>
    public RectNode? AimLayout { get; init; }

    public Label? TextCoin { get; init; }
    public Label? TextExtraCoin { get; init; }

    /// <summary>By piece type: the pictures for aims that name no piece of their own.</summary>
    public IReadOnlyDictionary<int, Sprite> AimTypeIcons { get; init; } = new Dictionary<int, Sprite>();

    public void InitAimLayout()
    {
        var aims = GameManager.Required.CurLevelAims;
        foreach (var (index, row) in (AimLayout?.Children ?? []).Index())
        {
            row.Active = index < aims.Count;
            if (row.Active && IconOf(aims[index]) is { } icon)
                row.Find("Image")?.Get<Image>()?.ShowAtNativeSize(icon);
        }
    }

    /// <summary>Each pedometer has its window in a place of its own.</summary>
    public void RefreshPedometerPosition()
    {
        var chosenId = GameData.Instance?.PlayerActiveFurnitureData.Pedometer;
        if (GameData.Instance?.FindFurniture(chosenId) is { } pedometer)
            TextStep?.Node.LocalPosition = new Vector3(pedometer.TextPos, 0);
    }

    protected override void OnFirstFrame()
    {
        EventManager.Instance?.AddListener<PlayerHudEvent>(OnPlayerHud);
        EventManager.Instance?.AddListener<BattleScoreEvent>(OnBattleScore);
        EventManager.Instance?.AddListener<RefreshFurnitureEvent>(OnRefreshFurniture);
        RefreshPedometerPosition();
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveListenerIfExists<PlayerHudEvent>(OnPlayerHud);
        EventManager.RemoveListenerIfExists<BattleScoreEvent>(OnBattleScore);
        EventManager.RemoveListenerIfExists<RefreshFurnitureEvent>(OnRefreshFurniture);
    }

    Sprite? IconOf(LevelAim aim) => aim.AimItem?.Icon ?? AimTypeIcons.GetValueOrDefault(aim.AimType);

    void OnPlayerHud(PlayerHudEvent hud)
    {
        foreach (var (index, slot) in (HeartsParent?.Children ?? []).Index())
            slot.Children[0].Active = index < hud.Data.Hp;
        TextCoin?.Text = $"{hud.Data.Money}";
        TextExtraCoin?.Text = $"{hud.Data.ExtraMoney}";
    }

    void OnBattleScore(BattleScoreEvent score)
    {
        AimLayout?.LocalScale = new Vector3(score.AimScoreItems.Count < 2 ? LoneAimScale : 1);
        foreach (var (row, aim) in (AimLayout?.Children ?? []).Zip(score.AimScoreItems))
            row.Find("Text")?.Get<Label>()?.Text = $"{Math.Max(aim.AimScore - aim.Score, 0)}";
        TextStep?.Text = GameManager.Instance?.GetCurLevelData() is { StepAim: > 0 } level
            ? $"{score.Step}/{level.StepAim}"
            : $"{score.Step}";
    }

    void OnRefreshFurniture(RefreshFurnitureEvent _) => RefreshPedometerPosition();
}
