namespace NuvisCharm.Toolkit;

/// <summary>Hearts, coins or purple coins have changed. <paramref name="Data"/> is the live record.</summary>
public readonly record struct PlayerHudEvent(PlayerData Data);

/// <summary>The steps used, and the progress of each aim. The list is the event's own; its items are shared.</summary>
public readonly struct BattleScoreEvent(int step, IEnumerable<AimScoreItem> aimScoreItems)
{
    public int Step { get; } = step;
    public List<AimScoreItem> AimScoreItems { get; } = [.. aimScoreItems];
}

public sealed class AimScoreItem(int score = 0, int aimScore = 0)
{
    public int Score { get; set; } = score;
    public int AimScore { get; set; } = aimScore;
}

/// <summary>The colour of the path being dragged, or -1.</summary>
public readonly record struct CurSelectedChangeEvent(int Type);

/// <summary>The heroine has collected a candy.</summary>
public readonly record struct ItemDisposeEvent(Cell GridPos, ItemData ItemData);

/// <summary>Furniture was bought, granted or switched. The list may be empty.</summary>
public readonly record struct RefreshFurnitureEvent(List<string> Ids);

public readonly record struct RefreshStaminaEvent(int Stamina);

/// <summary>The countdown to the next stamina point; empty when stamina is full.</summary>
public readonly record struct RefreshStaminaRecoverTimeEvent(string NextRecoverTime);
