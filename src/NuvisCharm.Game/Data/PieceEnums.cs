namespace NuvisCharm.Data;

/// <summary>How a piece enters the board. Unless it says otherwise, by a plain fall.</summary>
public enum PrefabShowAinType
{
    None,

    /// <summary>Shown in place at once, replacing what stands there.</summary>
    Scale,

    Fall,

    /// <summary>Falls in and replaces the piece in the cell.</summary>
    FallAndDestoryOld,

    /// <summary>Falls in, clears the cell and lands without an initial action.</summary>
    FallAndDestoryBoth,

    FallAndMove,
}

/// <summary>Where the effect of an action is shown: on the piece, on its target, flying there, or dropping onto it.</summary>
public enum FxShowPos { Self, Aim, SelfToAim, TopToAim }

public enum AnimationControllerType { Animator, Skeleton }

/// <summary>Which pieces an attack on the whole board picks.</summary>
public enum SkillUseType { Random, Color, SameColor, MaxColor, All, AllEnemy, AllSuger, AllItem }

public enum BattleAfterAtkEffect { None, Overcock, CreateEffectZoom, GroundFire, VenomZone, HpUpZone, ParalysisZone, BoomGrid9 }

/// <summary>A piece's mood.</summary>
public enum EnemyStatus { None = -1, Beg, Angry }

public enum AnimationStatus { Idle, Idle2, Idle3, Attack, Attack2, AttackBack, Hit, Dead, Prepare, Fall, FallOnGround, IsSelected }
