namespace NuvisCharm.Tools.Bots;

public interface IBot
{
    /// <summary>The path to draw, or null when the heroine has no legal step.</summary>
    Walk? Choose(SeenBoard board);
}
