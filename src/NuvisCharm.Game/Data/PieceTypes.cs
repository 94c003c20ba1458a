namespace NuvisCharm.Data;

/// <summary>The values of <see cref="ItemData.Type"/>.</summary>
public static class PieceTypes
{
    public const int Candy = 1;
    public const int Monster = 2;
    public const int SceneItem = 3;
    public const int RewardSkill = 4;
}
