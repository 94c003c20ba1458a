namespace NuvisCharm.Scenes;

/// <summary>Takes its node from one opacity to another.</summary>
public sealed class Fade(float from, float to, float duration) : Entrance(duration)
{
    protected override void Show(float progress) => Group.Alpha = float.Lerp(from, to, progress);
}
