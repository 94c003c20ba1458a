namespace NuvisCharm.Engine.Content;

/// <summary>A record with rules of its own, checked once all that it refers to is loaded.</summary>
public interface ICheckedContent
{
    IEnumerable<string> FindMistakes();
}
