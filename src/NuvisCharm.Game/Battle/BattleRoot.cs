namespace NuvisCharm.Battle;

/// <summary>
/// The controller of a battle: it owns the board, the heroine and the drawn path. Its other files hold
/// the set-up, the input and path rules, the turn, the fall, spawning, scoring and the board queries.
/// </summary>
public sealed partial class BattleRoot : Singleton<BattleRoot>
{
    static readonly PerRun<bool> IsApplicationQuitting = new();

    BattleScoreEvent battleScoreEvent = new(0, []);

    public static BattleRoot? Instance => Registered ?? (IsApplicationQuitting.Value ? null : Stage.Find<BattleRoot>());

    public required Node GridParent { get; init; }

    /// <summary>The height from which the heroine and new pieces drop in.</summary>
    public required Node ItemInitPos { get; init; }

    public required Template TilePrefab { get; init; }
    public required Template ItemPrefab { get; init; }
    public required Template PlayerPrefab { get; init; }
    public required Companion Companion { get; init; }

    /// <summary>The path line when it has no colour, and then in each of the four candies' colours.</summary>
    public required IReadOnlyList<Material> LineMaterials { get; init; }

    /// <summary>What monsters leave behind: fire, poison, ice and syrup.</summary>
    public required IReadOnlyList<ItemData> InitialItemDatas { get; init; }

    /// <summary>Covers the board while a battle runs.</summary>
    public Image? CheckImage { get; init; }

    public int GridSize => LevelData.BoardSize;
    public OneSlot[,]? Slots { get; private set; }

    /// <summary>There from the second frame of the set-up on.</summary>
    public OnePlayer Player { get; private set; } = null!;

    public BattleState BattleState { get; private set; }

    /// <summary>The board takes a path.</summary>
    public bool CanMove { get; set; }

    public bool PlayerRound { get; set; }

    /// <summary>Candies collected so far, which decide the spawn rule in force.</summary>
    public int AllSuger { get; set; }

    public int CurStep
    {
        get => battleScoreEvent.Step;
        set
        {
            battleScoreEvent = new BattleScoreEvent(value, battleScoreEvent.AimScoreItems);
            AnnounceScore();
        }
    }

    /// <summary>The booster being aimed, what it does once its target is confirmed, and that target.</summary>
    public SkillData? CurSkillData { get; set; }

    public Action<Cell>? SkillUseCallback { get; set; }
    public Cell SkillAimPos { get; set; }

    public Skeleton Yellow => Companion.Body;
    public Skeleton YellowHand => Companion.Hand;

    public YellowStatus YellowStatus
    {
        get => Companion.Status;
        set => Companion.Status = value;
    }

    public SelectionLine SelectionLine { get; private set; } = null!;
    public IdlePathHint IdleHint { get; private set; } = null!;
    public BattleCamera CameraEffects { get; private set; } = null!;
    public VibrationController VibrationController => field ??= Node.GetOrAdd<VibrationController>();
    public CameraBrain? CameraBrain => field ??= Camera.Main?.Node.Get<CameraBrain>();

    static UIManager Hud => UIManager.Instance;
    internal static LevelData? Level => GameManager.Instance?.GetCurLevelData();

    public void SetCanMove(bool isOn) => CanMove = isOn;

    public bool CheckInRange(Cell pos) => pos.X >= 0 && pos.X < GridSize && pos.Y >= 0 && pos.Y < GridSize;
    public OneSlot? GetSlot(Cell pos) => CheckInRange(pos) ? Slots?[pos.X, pos.Y] : null;
    public OneItem? GetGridItem(Cell pos) => GetSlot(pos)?.GetItem();

    /// <summary>Unlike <see cref="OneSlot.IsPlayer"/>, also while she stands on a rocket that has yet to go off.</summary>
    public bool IsHeroinesCell(Cell pos) => pos == Player.GridPos;

    /// <summary>Row by row from the top, and each from the left.</summary>
    public IEnumerable<OneSlot> AllSlots() => Slots?.Cast<OneSlot>() ?? [];

    /// <summary>In the order of <see cref="AllSlots"/>.</summary>
    public IEnumerable<OneItem> AllItems() => AllSlots().Select(slot => slot.GetItem()).OfType<OneItem>();

    public void SetCheckImageVisible(bool visible)
    {
        CheckImage?.RaycastTarget = false;
        CheckImage?.Node.Active = visible;
    }

    protected override void OnRegistered()
    {
        SelectionLine = new SelectionLine(this, Node.GetOrAdd<LineRenderer>());
        SelectionLine.ConfigureLineRenderer();
        IdleHint = new IdlePathHint(this);
        CameraEffects = new BattleCamera(this);
    }

    protected override void OnFirstFrame()
    {
        Hud.ShowGetItemPic(null);
        BattleState = BattleState.Prepare;
        StartRoutine(PrepareBattle());
    }

    protected override void OnFrame()
    {
        WatchForFirstStep();
        IdleHint.UpdateIdlePathHint();
        if (CanMove)
            ReadPathInput();
        else
            ReadAimInput();
    }

    protected override void OnLateFrame() => CameraEffects.UpdatePlayerEnemyHitCameraFocusProxy();

    protected override void OnQuit() => IsApplicationQuitting.Value = true;

    protected override void OnUnregistered()
    {
        IdleHint.HideIdlePathHintHand();
        CameraEffects.RestorePlayerEnemyHitUiImmediate();
    }

    void AnnounceScore() => EventManager.Instance?.Dispatch(battleScoreEvent);
}
