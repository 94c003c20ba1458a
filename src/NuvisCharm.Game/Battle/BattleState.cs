/*
 * The phases of a battle, with None before its first frame.
 */
namespace NuvisCharm.Battle;

public enum BattleState { None, Prepare, Start, End }
