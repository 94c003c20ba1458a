namespace NuvisCharm.Tools.Playtest;

/// <summary>A stretch of the campaign, and the win rate below which none of its levels should fall for the attentive bot.</summary>
sealed record Band(int First, int Last, double Floor)
{
    public static readonly Band[] All = [new(1, 10, 0.9), new(11, 50, 0.55), new(51, 100, 0.3)];

    public List<LevelResults> Pick(IEnumerable<LevelResults> levels) =>
        [.. levels.Where(level => level.Level >= First && level.Level <= Last)];
}
