namespace NuvisCharm.Data;

public class LevelAim
{
    /// <summary>The piece type that counts when no aim names the piece itself; 0 counts <see cref="AimItem"/> alone.</summary>
    public int AimType { get; init; }

    public ItemData? AimItem { get; init; }
    public int Value { get; init; }
}
