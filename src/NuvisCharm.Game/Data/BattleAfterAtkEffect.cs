/*
 * None is 0, so an EnemyData that omits its effects gets None.
 */
namespace NuvisCharm.Data;

public enum BattleAfterAtkEffect { None, Overcock, CreateEffectZoom, GroundFire, VenomZone, HpUpZone, ParalysisZone, BoomGrid9 }
