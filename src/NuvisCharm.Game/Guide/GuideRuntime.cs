namespace NuvisCharm.Guide;

/// <summary>Runs one step of the tutorial at a time: shows it, follows it to its end, and records that.</summary>
public sealed partial class GuideRuntime : Singleton<GuideRuntime>
{
    readonly GuideConditionEvaluator conditionEvaluator = new();
    GuideOverlayController overlayController = null!;
    Node? legacyTarget;

    /// <summary>The page shown, counted from 1; 0 for a step without pages.</summary>
    int currentStep;

    bool guideLockedBattleInput;

    public static GuideRuntime Instance => FindOrCreate(static () => new GuideRuntime());

    public GuideConfig? CurrentGuide { get; private set; }
    public bool IsGuiding => CurrentGuide is not null;

    /// <summary>Only stored: the battle shows its own idle hint.</summary>
    public IReadOnlyList<Cell> IdleHintGrids { get; private set; } = [];

    public bool IdleHintActive => IdleHintGrids.Count > 0;

    protected override bool IsKept => true;

    public static void EnsureExists() => _ = Instance;

    public static bool ShouldLockBattleInput(GuideConfig config) => config.NeedPauseGame && !config.HasHandPath();

    public bool GuideCanBeTrigger(int id) => GuideStateService.CanTrigger(id);
    public bool IsGuideCompleted(int id) => GuideStateService.IsGuideCompleted(id);

    public void StartGuide(GuideConfig? config, Node? target)
    {
        if (config is null || !GuideCanBeTrigger(config.GuideID))
            return;

        HideIdlePathHint();
        ReleaseBattleInput();
        GuideBoard.CancelAiming();
        GuideStateService.MarkGuideChainTouched(config.ActiveLevel);
        (CurrentGuide, legacyTarget) = (config, target);
        currentStep = config.GuideTexts.Count > 0 ? 1 : 0;
        guideLockedBattleInput = ShouldLockBattleInput(config) && GuideBoard.TryLockInput();
        GuideEventHub.ClearTransientState();
        conditionEvaluator.Begin(config);

        // A step that nobody can see or click would hold the battle up for good.
        if (overlayController.IsUsable)
            RefreshGuideView();
        else
            EndGuide();
    }

    public void EndGuide()
    {
        var ended = CurrentGuide;
        Dismiss();
        if (ended is null)
            return;
        GuideStateService.MarkGuideCompleted(ended.GuideID);
        if (ended.IsCheckNext)
            TriggerGuideEvent();
    }

    public void SkipAllGuide()
    {
        GuideStateService.SkipAll();
        EndGuide();
    }

    /// <summary>Asks for the main chain's next step, and then for any side guide.</summary>
    public void TriggerGuideEvent()
    {
        ShowGuidEvent.Trigger(GuideStateService.GetCurrentGuideStep());
        ShowGuidEvent.Trigger(ShowGuidEvent.AllSideGuides);
    }

    public void OnOverlayClicked()
    {
        var clicked = CurrentGuide;
        GuideEventHub.Publish(GuideRuntimeEvent.OverlayClicked(this));

        // If the click has already ended its step, it is not also meant for the next one.
        if (clicked is null || clicked != CurrentGuide)
            return;
        if (clicked.HasCompletionConditions)
            TryCompleteFromConditions();
        else
            AdvanceLegacyDialog();
    }

    public void TryCompleteFromConditions()
    {
        if (conditionEvaluator.IsComplete())
            EndGuide();
    }

    /// <summary>Turns the page, or ends the step after its last.</summary>
    public void AdvanceLegacyDialog()
    {
        currentStep++;
        if (currentStep <= CurrentGuide?.GuideTexts.Count)
            RefreshGuideView();
        else
            EndGuide();
    }

    public void ShowIdlePathHint(IReadOnlyList<Cell>? grids)
    {
        if (!IsGuiding && grids is { Count: > 1 })
            IdleHintGrids = [.. grids];
    }

    public void HideIdlePathHint() => IdleHintGrids = [];

    protected override void OnRegistered()
    {
        overlayController = new GuideOverlayController(this);
        overlayController.OverlayClicked += OnOverlayClicked;
        Node.Add(new GuideSceneBridge());
        EnterScene(Stage.SceneName);
    }

    /// <summary>Takes the running step off the screen, without completing it.</summary>
    void Dismiss()
    {
        (CurrentGuide, legacyTarget) = (null, null);
        overlayController.Hide();
        conditionEvaluator.End();
        ReleaseBattleInput();
    }

    void ReleaseBattleInput()
    {
        if (guideLockedBattleInput)
            GuideBoard.UnlockInput();
        guideLockedBattleInput = false;
    }
}
