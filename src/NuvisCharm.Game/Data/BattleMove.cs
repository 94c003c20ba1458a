namespace NuvisCharm.Data;

/// <summary>One turn of a cycle of actions.</summary>
public sealed record BattleMove
{
    public BattleMoveType Type { get; init; }
}
