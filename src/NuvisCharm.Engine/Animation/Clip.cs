namespace NuvisCharm.Engine.Animation;

/// <summary>Keyframes for some bones, by the bones' names.</summary>
public class Clip
{
    public float Length { get; init; }
    public IReadOnlyDictionary<string, BoneKeys> Bones { get; init; } = new Dictionary<string, BoneKeys>();
}
