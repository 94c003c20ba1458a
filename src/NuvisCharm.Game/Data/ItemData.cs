namespace NuvisCharm.Data;

/// <summary>A kind of board piece. A battle changes only its own copy, the <see cref="RuntimeItemData"/>.</summary>
[ContentFolder("pieces")]
public class ItemData : Asset, ICheckedContent
{
    public const int LivesForEver = -1;

    const int MostPoints = 20;

    /// <summary>The piece's name. See <see cref="PieceIds"/>.</summary>
    public string ID { get; init; } = "";

    /// <summary>One of <see cref="PieceTypes"/>.</summary>
    public int Type { get; init; } = PieceTypes.Candy;

    /// <summary>The colour, 1 to 4; 0 goes with any.</summary>
    public int SubType { get; init; }

    /// <summary>A candy by type that is really a bomb or the like: no dessert material, and never collected instantly.</summary>
    public bool IsEffectItem { get; init; }

    public int BaseScore { get; init; }
    public PieceModel? Prefab { get; init; }
    public Sprite? Icon { get; init; }
    public PrefabShowAinType ShowAinType { get; init; }
    public Effect? BoomFx { get; init; }
    public BattleMoveType BattleMoveType { get; init; }

    /// <summary>A cycle of actions, one a turn, which replaces <see cref="BattleMoveType"/>.</summary>
    public IReadOnlyList<BattleMove> MultiBattleMove { get; init; } = [];

    public bool IsCanFall { get; init; } = true;
    public bool IsShowShadow { get; init; } = true;
    public bool IsCanBroke { get; init; } = true;
    public bool IsCanPush { get; init; }
    public bool IsCanSelect { get; init; } = true;
    public int AttackLength { get; init; } = 1;
    public FxShowPos FxShowPos { get; init; }

    /// <summary>The effect or projectile of its action.</summary>
    public Effect? MoveFx { get; init; }

    /// <summary>Seconds of the entry fall; 0 for the usual time.</summary>
    public float FallLength { get; init; }

    /// <summary>Prepares its attack as soon as it has landed.</summary>
    public bool InitialPrepare { get; init; }

    /// <summary>Acts as soon as it has landed.</summary>
    public bool InitialMove { get; init; }

    /// <summary>Acts only after the heroine has touched it.</summary>
    public bool MoveOnTouch { get; init; }

    /// <summary>Leaves the board after acting.</summary>
    public bool ReturnAfterMove { get; init; }

    public int ReturnAfterMoveCount { get; init; }

    /// <summary>The number of actions after which it is gone.</summary>
    public int LiveRoundCount { get; init; } = LivesForEver;

    public AnimationControllerType AnimationControllerType { get; init; }
    public SkillUseType SkillUseType { get; init; }

    /// <summary>The colour that <see cref="SkillUseType.Color"/> picks.</summary>
    public int ColorType { get; init; }

    /// <summary>What may drop when it leaves the board, unless the level has a <see cref="LootRule"/> for it.</summary>
    public IReadOnlyList<OneItemLoot> Loots { get; init; } = [];

    /// <summary>The attack that it costs to walk onto it. A piece without any adds 1.</summary>
    public int HP { get; init; }

    public int ATK { get; init; } = 1;

    /// <summary>Seconds between the shots of one attack; 0 waits for each to land, and less than 0 does not wait.</summary>
    public float MoveDelayTime { get; init; }

    public bool CanHitPlayer { get; init; }

    /// <summary>What it destroys scores for the player.</summary>
    public bool CanGetSocre { get; init; }

    // The clips of a model that is a skeleton.
    public string IdleName { get; init; } = "";
    public string Idle2Name { get; init; } = "";
    public string Idle3Name { get; init; } = "";
    public string AttackName { get; init; } = "";
    public string Attack2Name { get; init; } = "";
    public string AttackBackName { get; init; } = "";
    public string HitName { get; init; } = "";
    public string DeadName { get; init; } = "";
    public string PrepareName { get; init; } = "";
    public string FallName { get; init; } = "";
    public string FallOnGroundName { get; init; } = "";
    public string IsSelectedName { get; init; } = "";

    public IReadOnlyList<ItemData> SummonObjs { get; init; } = [];

    public virtual IEnumerable<string> FindMistakes()
    {
        if (ID.Length == 0)
            yield return "a piece needs an id";
        if ((Type == PieceTypes.Monster || ID == PieceIds.PushableBomb) && this is not EnemyData)
            yield return "a monster or a pushable bomb must be tagged !EnemyData";
        if (LiveRoundCount is not (LivesForEver or > 0))
            yield return "liveRoundCount must be -1 or positive";
        if (HP is < 0 or > MostPoints || ATK is < 1 or > MostPoints)
            yield return $"hp runs from 0 and atk from 1, both up to {MostPoints}";
    }
}
