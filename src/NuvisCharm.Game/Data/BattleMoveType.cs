namespace NuvisCharm.Data;

/// <summary>What a piece does in the monster phase.</summary>
public enum BattleMoveType
{
    /// <summary>Once prepared, it explodes: a candy on a neighbouring cell, anything else on the heroine.</summary>
    None,
    Check4Dir,
    Check8Dir,

    /// <summary>Locks a target, and eats it next turn without moving.</summary>
    DontMoveAttack,
    Random4Dir,
    Random8Dir,
    Away4Dir,
    Away8Dir,

    /// <summary>Jumps from target to target until it can eat.</summary>
    JumpToAttack,
    StraightVerticalAttackNoMove,
    StraightHorizontalAttackNoMove,
    CrossAttackNoMove,
    StraightVerticalAttackMove,
    StraightHorizontalAttackMove,
    CrossAttackMove,
    SlantAttackMove,

    /// <summary>Explodes and leaves the board.</summary>
    HitSelf,
    AttackRow,
    AttackColumn,
    BaseOnRound,

    /// <summary>Shoots at every piece that its <see cref="SkillUseType"/> picks.</summary>
    SearchAllNoMove,
    Pesticide,

    /// <summary>Ground that hurts the heroine when she steps on it.</summary>
    TouchHit,

    /// <summary>Ground that spoils the candies falling over it.</summary>
    Venom,

    /// <summary>Ground ice, which shatters when a neighbour is removed.</summary>
    HPUp,

    /// <summary>Lowers the attack of the heroine who walks onto it.</summary>
    Paralysis,

    /// <summary>Slides away when struck, bouncing off the edges.</summary>
    PushObj,

    /// <summary>Takes damage whenever a neighbouring candy is collected.</summary>
    EventHurt,
    DoubleAtk,

    /// <summary>Slides away when struck, and stops at the edge.</summary>
    PushObj2,

    /// <summary>Explodes on its own cell.</summary>
    HitOne,
    Summon,

    /// <summary>May be walked onto more than once.</summary>
    MultiSelect,
    Around4NoMove,
    RandomSugarJumpAttack,
}
