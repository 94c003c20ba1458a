namespace NuvisCharm.Tools.Bots;

/// <summary>Wanders on until no step is left, with no thought for aims or danger.</summary>
public sealed class RandomBot(Random random) : IBot
{
    public Walk? Choose(SeenBoard board)
    {
        var walk = Walk.Start(board);
        while (walk.Longer(board).ToList() is { Count: > 0 } longer)
            walk = longer[random.Next(longer.Count)];
        return walk.Length > 0 ? walk : null;
    }
}
