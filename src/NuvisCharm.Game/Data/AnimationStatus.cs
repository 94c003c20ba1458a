/*
 * Idle has the value 0, so an unset status reads as Idle.
 */
namespace NuvisCharm.Data;

public enum AnimationStatus { Idle, Idle2, Idle3, Attack, Attack2, AttackBack, Hit, Dead, Prepare, Fall, FallOnGround, IsSelected }
