namespace NuvisCharm.Shell;

public sealed class PlayerData
{
    public const int FullHp = 3;

    /// <summary>Hearts in the running battle. They are never stored.</summary>
    public int Hp { get; set; } = FullHp;

    public int Money { get; set; }

    /// <summary>Purple coins.</summary>
    public int ExtraMoney { get; set; }

    /// <summary>Mirrors <see cref="GameManager.GetSavedLevelProgress"/>.</summary>
    public int CurLevel { get; set; } = 1;
}
