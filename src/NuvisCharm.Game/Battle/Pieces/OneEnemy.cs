namespace NuvisCharm.Battle;

/// <summary>A piece with no behaviour of its own. The monsters of the game are <see cref="OneItem"/>s.</summary>
public sealed class OneEnemy : SlotsBase;
