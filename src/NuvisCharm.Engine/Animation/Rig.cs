namespace NuvisCharm.Engine.Animation;

/// <summary>A tree of bones with pictures, listed from back to front, and the clips that move them.</summary>
[ContentFolder("rigs")]
public sealed class Rig : Asset, ICheckedContent
{
    int[]? parentIndices;

    public Bone[] Bones { get; init; } = [];
    public IReadOnlyDictionary<string, Clip> Clips { get; init; } = new Dictionary<string, Clip>();

    /// <summary>For each bone the index of its parent, or -1.</summary>
    internal int[] ParentIndices => parentIndices ??= [.. Bones.Select(bone => Array.FindIndex(Bones, other => other.Name == bone.Parent))];

    public IEnumerable<string> FindMistakes() =>
        Bones.Select(bone => bone.Parent).OfType<string>().Concat(Clips.Values.SelectMany(clip => clip.Bones.Keys))
            .Except(Bones.Select(bone => bone.Name))
            .Select(name => $"there is no bone '{name}'");
}
