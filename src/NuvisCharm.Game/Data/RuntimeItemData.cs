namespace NuvisCharm.Data;

/// <summary>One piece's state in a battle. Whatever a battle never changes is read straight from the piece's record.</summary>
public class RuntimeItemData
{
    static readonly ItemData Blank = new() { IsCanFall = false, IsCanBroke = false, IsCanSelect = false };

    ItemData source = Blank;

    public string ID => source.ID;
    public int Type => source.Type;
    public int SubType => source.SubType;
    public int ATK => source.ATK;
    public bool IsCanFall => source.IsCanFall;
    public bool IsCanBroke => source.IsCanBroke;
    public bool IsCanSelect => source.IsCanSelect;
    public int AttackLength => source.AttackLength;
    public float FallLength => source.FallLength;
    public bool MoveOnTouch => source.MoveOnTouch;
    public Sprite? Icon => source.Icon;
    public PieceModel? Prefab => source.Prefab;
    public Effect? BoomFx => source.BoomFx;
    public Effect? MoveFx => source.MoveFx;
    public PrefabShowAinType ShowAinType => source.ShowAinType;
    public BattleMoveType BattleMoveType => source.BattleMoveType;
    public FxShowPos FxShowPos => source.FxShowPos;
    public bool InitialMove => source.InitialMove;
    public bool InitialPrepare => source.InitialPrepare;
    public float MoveDelayTime => source.MoveDelayTime;
    public bool CanHitPlayer => source.CanHitPlayer;
    public bool CanGetSocre => source.CanGetSocre;
    public IReadOnlyList<BattleMove> MultiBattleMove => source.MultiBattleMove;

    public int HP { get; set; }
    public bool ReturnAfterMove { get; set; }
    public int LiveRoundCount { get; set; }

    /// <summary>The heroine's attack at the moment when a doubling piece joined her path.</summary>
    public int ActiveAtkBuff { get; set; }

    /// <summary>The place in <see cref="MultiBattleMove"/>. Past its end, the cycle starts again.</summary>
    public int CurMoveIdx
    {
        get;
        set => field = value < MultiBattleMove.Count ? value : 0;
    }

    public void Init(ItemData itemData)
    {
        source = itemData;
        HP = OverriddenHp(itemData) ?? itemData.HP;
        ReturnAfterMove = itemData.ReturnAfterMove;
        LiveRoundCount = itemData.LiveRoundCount;
        ActiveAtkBuff = 0;
        CurMoveIdx = 0;
    }

    public void ChangeHp(int hpChange) => HP += hpChange;

    public RuntimeItemData Copy() => (RuntimeItemData)MemberwiseClone();

    /// <summary>The spawn rule's figure wins over the level's. Under a rule without monsters neither counts.</summary>
    static int? OverriddenHp(ItemData itemData)
    {
        if (GameManager.Instance is not { } game || game.GetCurSpawnRule() is not { Monsters.Count: > 0 } rule)
            return null;
        return rule.Monsters.FirstOrDefault(entry => entry.ItemData == itemData) is { OverrideHp: > 0 } spawned
            ? spawned.OverrideHp
            : game.GetCurLevelData()?.OverrideItems.Find(entry => entry.ItemData == itemData)?.OverrideHp;
    }
}
