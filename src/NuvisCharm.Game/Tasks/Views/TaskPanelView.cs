/*
 * Draws the tasks of the current tab and lets the player claim them. SwitchTab sets the tab, has
 * Refresh destroy and rebuild the rows from TaskRuntime's entries, then scrolls to the first row
 * that needs attention. A claim goes to TaskRuntime and, if it succeeds, rebuilds the rows again.
 * Each row's node is named after its runtime id, which is how the scrolling finds it.
 */
namespace NuvisCharm.Tasks;

/// <summary>The daily and the mainline tasks, a row to each, with their rewards to claim.</summary>
public sealed class TaskPanelView : Component
{
    const float SelectedTabOutline = 4;

    static readonly Color TabInk = new(0.33f, 0.21f, 0.13f);
    static readonly Color ClaimableColor = new(0.10f, 0.55f, 0.18f);
    static readonly Color PendingColor = new(0.45f, 0.31f, 0.18f);

    /// <summary>
    /// Starts as Daily, the enum's first value, so a panel enabled before any tab was chosen draws
    /// the daily tasks.
    /// </summary>
    TaskTabType currentTab;

    public Label? TitleText { get; init; }
    public Label? TipText { get; init; }
    public Button? DailyTabButton { get; init; }
    public Button? MainlineTabButton { get; init; }
    public Button? CloseButton { get; init; }
    public Sprite? TabNormalSprite { get; init; }
    public Sprite? TabSelectedSprite { get; init; }
    public RectNode? ListContent { get; init; }

    /// <summary>Builds a row with a <see cref="TaskItemView"/>.</summary>
    public Template? TaskItemTemplate { get; init; }

    public Sprite? CoinIconSprite { get; init; }
    public Sprite? ExtraCoinIconSprite { get; init; }

    /// <summary>Opens the scene's panel on the daily tab.</summary>
    public static TaskPanelView? ShowOrCreate()
    {
        // Close only deactivates the node, so a closed panel is found only if inactive ones are
        // searched too.
        var panel = Stage.Find<TaskPanelView>(includeInactive: true);
        if (panel is null)
            Log.Error("TaskPanelView was not found in the active scene. Please place TaskPage under the scene Canvas.");
        panel?.Node.Active = true;
        // A panel closed on the mainline tab still remembers that tab, so the daily one is chosen
        // again here.
        panel?.ShowDaily();
        return panel;
    }

    public static void ClearChildren(Node parent, Node? skipChild = null)
    {
        // ToList takes a copy, because destroying a child changes the collection being walked.
        foreach (var child in parent.Children.Where(child => child != skipChild).Reverse().ToList())
            child.DestroyNow();
    }

    /// <summary>
    /// The order settles overlaps: a claimed task reads as claimed even if it is locked. The last
    /// arm is left with unlocked tasks still short of their target.
    /// </summary>
    public static string GetButtonText(TaskRuntimeEntry entry) => entry switch
    {
        { IsClaimed: true } => "已领取",
        { IsLocked: true } => "未解锁",
        { IsClaimable: true } => "领取",
        _ => "进行中",
    };

    public void ShowDaily() => SwitchTab(TaskTabType.Daily);
    public void ShowMainline() => SwitchTab(TaskTabType.Mainline);
    public void Close() => Node.Active = false;

    public void SwitchTab(TaskTabType tab)
    {
        // Set first, because both the redraw and the scroll read it.
        currentTab = tab;
        Refresh();
        ScrollToFirstOpenTask();
    }

    public void Refresh()
    {
        // Checked before anything is changed, so a panel with a missing reference keeps the rows
        // it had.
        if (ListContent is null || TaskItemTemplate is null || TitleText is null || TipText is null)
        {
            Log.Error("TaskPanelView is missing prefab references.");
            return;
        }

        UpdateTabVisuals();
        TitleText.Text = currentTab == TaskTabType.Daily ? "每日任务" : "主线任务";
        // The old rows must be gone before new ones are made, since both can bear the same names
        // and the scroll looks rows up by name.
        ClearChildren(ListContent);
        var entries = TaskRuntime.Instance.GetEntries(currentTab);
        TipText.Text = entries.Count == 0 ? "当前没有可显示的任务。" : "";
        entries.ForEach(CreateTaskItem);
    }

    /// <summary>Of the first reward. Stamina has none.</summary>
    public Sprite? GetRewardIcon(TaskDefinition definition) => definition.Rewards.FirstOrDefault() switch
    {
        { RewardType: TaskRewardType.Coin } => CoinIconSprite,
        { RewardType: TaskRewardType.ExtraCoin } => ExtraCoinIconSprite,
        { RewardType: TaskRewardType.Furniture, FurnitureData: { } furniture } => furniture.ShowIcon ?? furniture.ShowSprite,
        { RewardType: TaskRewardType.ItemMaterial, ItemData: { } item } => item.Icon,
        _ => null,
    };

    protected override void OnCreated() => BindStaticListeners();
    protected override void OnEnabled() => Refresh();

    void BindStaticListeners()
    {
        DailyTabButton?.SetListener(ShowDaily);
        MainlineTabButton?.SetListener(ShowMainline);
        CloseButton?.SetListener(Close);
    }

    void UpdateTabVisuals()
    {
        UpdateTabButton(DailyTabButton, currentTab == TaskTabType.Daily);
        UpdateTabButton(MainlineTabButton, currentTab == TaskTabType.Mainline);
    }

    void UpdateTabButton(Button? button, bool selected)
    {
        // Without a sprite for the selected state the normal one is used, and only the caption
        // shows which tab is open.
        button?.Node.Get<Image>()?.Sprite = selected ? TabSelectedSprite ?? TabNormalSprite : TabNormalSprite;
        if (button?.Node.GetInChildren<Label>() is not { } caption)
            return;
        caption.Color = selected ? Color.White : TabInk;
        caption.OutlineColor = TabInk;
        caption.OutlineWidth = selected ? SelectedTabOutline : 0;
    }

    void CreateTaskItem(TaskRuntimeEntry entry)
    {
        if (TaskItemTemplate?.Instantiate(ListContent).Get<TaskItemView>() is not { } row)
            return;

        var task = entry.Definition;
        // ScrollToFirstOpenTask finds the row by this name.
        row.Node.Name = entry.RuntimeId;
        row.TitleText?.Text = task.Title;
        row.DescriptionText?.Text = entry.IsLocked ? $"{task.Description}\n解锁条件：保存进度达到第 {task.UnlockSavedLevel} 关" : task.Description;
        row.ProgressText?.Text = entry.IsLocked ? "未解锁" : $"{entry.ProgressValue}/{entry.TargetValue}";
        row.ProgressText?.Color = entry.IsClaimable ? ClaimableColor : PendingColor;
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0.
        // TaskRuntime has already capped the progress at the target.
        row.ProgressBar?.Value = entry.IsLocked ? 0 : (float)entry.ProgressValue / entry.TargetValue;
        row.RewardText?.Text = entry.RewardSummary;
        row.SetRewardIcon(GetRewardIcon(task));
        row.ClaimButtonText?.Text = GetButtonText(entry);
        row.ClaimButton?.Interactable = entry.IsClaimable;
        row.ClaimButton?.SetListener(() => Claim(entry));
    }

    void Claim(TaskRuntimeEntry entry)
    {
        // TryClaim builds the entries anew and looks this one up by id, so what counts is the
        // state now and not the state when the row was drawn.
        if (TaskRuntime.Instance.TryClaim(entry.RuntimeId, out var message))
        {
            AudioManager.Instance.PlayerClickSound(Assets.Sound("sfx/reward"));
            // All rows are rebuilt, not just this one, because a claim also raises the count of
            // claimed tasks, which can complete another task.
            Refresh();
        }
        // Last, since redrawing clears the tip.
        TipText?.Text = message;
    }

    /// <summary>Rows keep their order, so late in the game the one that matters lies under dozens that are done.</summary>
    void ScrollToFirstOpenTask()
    {
        if (ListContent?.GetInParents<ScrollView>() is not { } list)
            return;
        var entries = TaskRuntime.Instance.GetEntries(currentTab);
        // Claimable rows come before merely unclaimed ones: with rows claimed, in progress and
        // claimable, the third is chosen. Without a claimable row it is the first unclaimed one,
        // which may be locked. If all are claimed, there is none.
        var first = entries.Find(entry => entry.IsClaimable) ?? entries.Find(entry => !entry.IsClaimed);
        // The rows were only just built, so they are laid out before their positions are used.
        Canvas.LayOut(list.Node);
        list.ScrollTo(first is null ? null : ListContent.Find(first.RuntimeId) as RectNode);
    }
}
