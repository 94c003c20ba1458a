using static NuvisCharm.Data.BattleMoveType;

namespace NuvisCharm.Battle;

/// <summary>What the kinds of action have in common.</summary>
static class MoveTypeTraits
{
    extension(BattleMoveType type)
    {
        public bool Chases => type is Check4Dir or Check8Dir;
        public bool Flees => type is Away4Dir or Away8Dir;

        /// <summary>Fires at the cells of its preview.</summary>
        public bool Shoots => type is StraightVerticalAttackNoMove or StraightHorizontalAttackNoMove or CrossAttackNoMove
            or AttackRow or AttackColumn or SearchAllNoMove or Around4NoMove;

        /// <summary>Runs along the cells of its preview.</summary>
        public bool Charges => type is StraightVerticalAttackMove or StraightHorizontalAttackMove or CrossAttackMove or SlantAttackMove;

        /// <summary>Fire, poison, ice or syrup.</summary>
        public bool CoversTheGround => type is TouchHit or Venom or HPUp or Paralysis;

        /// <summary>Does its work when the heroine walks onto it, and in the monster phase only ages.</summary>
        public bool WorksUnderfoot => type is TouchHit or Paralysis or DoubleAtk;

        /// <summary>Acts in every monster phase, however far away the heroine is.</summary>
        public bool AlwaysActs => type.Chases || type.Flees || type.Shoots || type.Charges || type.WorksUnderfoot
            || type is DontMoveAttack or JumpToAttack or HitOne or RandomSugarJumpAttack;

        public bool MayPrepareOnLanding => type.Shoots || type.Charges || type is DontMoveAttack or JumpToAttack or BaseOnRound or HitOne;

        /// <summary>Its preview lights no alarms on a piece that acts as soon as it lands.</summary>
        public bool CoversAnArea => type is CrossAttackNoMove or CrossAttackMove or SearchAllNoMove or HitOne or Around4NoMove;

        public bool HasAttackAnimation => type.Chases || type.Flees || type is None or DontMoveAttack or JumpToAttack
            or StraightVerticalAttackNoMove or StraightHorizontalAttackNoMove or StraightVerticalAttackMove or StraightHorizontalAttackMove
            or SlantAttackMove or Around4NoMove or RandomSugarJumpAttack;
    }
}
