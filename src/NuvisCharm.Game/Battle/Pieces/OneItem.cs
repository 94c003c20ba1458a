namespace NuvisCharm.Battle;

/// <summary>
/// Every piece on the board but the heroine. A pooled copy becomes a candy, a monster or an object by
/// <see cref="Init"/>, enters by <see cref="Fall"/>, and in the monster phase is asked
/// <see cref="CheckMove"/> and then told to <see cref="Move(OnePlayer)"/>.
/// </summary>
public sealed partial class OneItem : SlotsBase, IRecyclable
{
    static readonly PerRun<int> LastAlarmOwnerId = new();

    /// <summary>Null until the first <see cref="Init"/>. It outlasts the piece's removal, as <see cref="Data"/> does.</summary>
    public ItemData ItemData { get; private set; } = null!;

    public RuntimeItemData Data { get; } = new();

    /// <summary>Only monsters and the pushable bomb have it.</summary>
    public RuntimeEnemyData? EnemyData { get; private set; }

    /// <summary>It has been removed from the board.</summary>
    public bool HasBeenDestroy { get; set; }

    /// <summary>Rises whenever the pooled copy may have become another piece. See <see cref="IsActionVersionValid"/>.</summary>
    public int ActionVersion { get; private set; }

    /// <summary>The key of this piece's alarms on the cells; never 0.</summary>
    public int AlarmOwnerId { get; } = ++LastAlarmOwnerId.Value;

    public int AttackDamage => Math.Max(1, Data.ATK);
    public bool IsCandy => Data.Type == PieceTypes.Candy;
    public bool IsMonster => Data.Type == PieceTypes.Monster;
    public bool IsPushableBomb => Data.ID == PieceIds.PushableBomb;

    /// <summary>It has too many hit points to be eaten or run over.</summary>
    bool IsSturdy => Data.HP > 1;

    static BattleRoot Battle => BattleRoot.Required;
    static EasingManager Motions => EasingManager.Required;
    static ObjectPoolManager Pool => ObjectPoolManager.Instance;

    /// <summary>Without a record it becomes a random plain candy.</summary>
    public override void Init(Cell pos, ItemData? itemData)
    {
        ActionVersion++;
        ClearAttackPreview();
        if ((itemData ?? GameManager.Instance?.GetSugerLv1()) is not { } record)
            return;

        ItemData = record;
        Data.Init(record);
        EnemyData = null;
        if ((IsMonster || IsPushableBomb) && record is EnemyData enemyRecord)
        {
            EnemyData = new RuntimeEnemyData();
            EnemyData.Init(enemyRecord);
            EnemyData.InitEnemyData(enemyRecord);
        }
        base.Init(pos, record);
    }

    /// <summary>Whether this is still the piece, and still on the board, that had this version when some delayed work began.</summary>
    public bool IsActionVersionValid(int version) => version == ActionVersion && !HasBeenDestroy && Node.IsActiveOnStage;

    public void ChangeHp(int hpChange)
    {
        Data.ChangeHp(hpChange);
        RefreshHPShow();
    }

    /// <summary>Takes it off the board, which may drop its loot. A piece that is already gone drops nothing more.</summary>
    public void Remove()
    {
        if (HasBeenDestroy)
            return;
        HasBeenDestroy = true;
        Battle.ReturnSlotObj(this);
    }

    void IRecyclable.OnRecycled()
    {
        ActionVersion++;
        ClearAttackPreview();
    }

    protected override void OnEnabled()
    {
        ActionVersion++;
        EventManager.Instance?.AddListener<CurSelectedChangeEvent>(OnEvent);
        EventManager.Instance?.AddListener<ItemDisposeEvent>(OnEvent2);
        HasBeenDestroy = false;
        CanBeSelected = true;
        Status = EnemyStatus.None;
        PrepareAttack(false);
    }

    protected override void OnDisabled()
    {
        ActionVersion++;
        ClearAttackPreview();
        HasBeenDestroy = true;
        EventManager.RemoveListenerIfExists<CurSelectedChangeEvent>(OnEvent);
        EventManager.RemoveListenerIfExists<ItemDisposeEvent>(OnEvent2);
        // The model has gone back to its own pool, and may soon belong to another piece.
        spriteRenderers.RemoveAll(renderer => !renderer.Node.IsWithin(Node));
    }

    /// <summary>Some boxes give way to candies collected beside them.</summary>
    void OnEvent2(ItemDisposeEvent collected)
    {
        var offset = collected.GridPos - GridPos;
        if (HasBeenDestroy || Data.BattleMoveType != BattleMoveType.EventHurt || Math.Abs(offset.X) > 1 || Math.Abs(offset.Y) > 1)
            return;
        Battle.AttackItem(this, checkBroke: false, damage: 1);
        Battle.AddScore(this, isCheckWin: false);
    }
}
