/*
 * Keeps at most one clip playing per track and draws the rig's bones from them. Playing and
 * clearing swap a track's entry, OnAnimate moves the entries' times on, and Draw works out the
 * matrices from those times, asking PoseOf for each bone that has a sprite. PoseOf climbs to the
 * parents first and shares its answers through an array that is good for one drawing.
 */
namespace NuvisCharm.Engine.Animation;

/// <summary>Shows a rig and plays its clips. A higher track plays on top of the lower ones.</summary>
public sealed class Skeleton(Rig rig) : Renderer
{
    const int TrackCount = 2;

    readonly TrackEntry?[] tracks = new TrackEntry?[TrackCount];
    readonly (Matrix3x2 Matrix, float Alpha)?[] posed = new (Matrix3x2, float)?[rig.Bones.Length];

    public float TimeScale { get; set; } = 1;

    /// <summary>Keeps it moving while game time stands still.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Loops from its creation until something else is played.</summary>
    public string? StartingAnimation { get; init; }

    public TrackEntry? GetCurrent(int track) => tracks[track];

    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var clip = rig.Clips.GetValueOrDefault(name) ?? throw new ContentException($"The rig {rig.Name} has no clip '{name}'.");
        var entry = new TrackEntry(name, clip, loop);
        Replace(track, entry);
        return entry;
    }

    public void ClearTracks()
    {
        for (var track = 0; track < TrackCount; track++)
            Replace(track, null);
    }

    protected internal override void Draw(Painter painter)
    {
        // The entries' times may have moved since the last drawing, so matrices kept from then
        // would be stale.
        Array.Clear(posed);
        var (toSurface, tint) = (painter.Transform, Tint);
        for (var i = 0; i < posed.Length; i++)
        {
            if (rig.Bones[i].Sprite is not { } sprite)
                continue;
            var (matrix, alpha) = PoseOf(i);
            painter.Transform = matrix * toSurface;
            painter.DrawSprite(sprite, sprite.Bounds, tint with { A = tint.A * alpha }, Look);
        }
    }

    protected override void OnCreated()
    {
        if (StartingAnimation is not null && tracks[0] is null)
            SetAnimation(0, StartingAnimation, loop: true);
    }

    protected override void OnAnimate()
    {
        foreach (var entry in tracks)
            entry?.Advance((UseRealTime ? Time.RealDelta : Time.Delta) * TimeScale);
    }

    void Replace(int track, TrackEntry? entry)
    {
        var previous = tracks[track];
        tracks[track] = entry;
        // A replaced entry is marked finished without raising Completed.
        previous?.End();
    }

    (Matrix3x2 Matrix, float Alpha) PoseOf(int index)
    {
        if (posed[index] is { } known)
            return known;

        var bone = rig.Bones[index];
        var pose = bone.Rest;
        // Each track starts from the pose the lower one left, so places and rotations add up,
        // scales multiply, and the higher track's keyed alpha wins.
        foreach (var entry in tracks)
        {
            if (entry is not null && entry.Clip.Bones.TryGetValue(bone.Name, out var keys))
                pose = keys.Apply(pose, entry.ClipTime);
        }

        var parent = rig.ParentIndices[index];
        var (parentMatrix, parentAlpha) = parent >= 0 ? PoseOf(parent) : (Matrix3x2.Identity, 1);
        // The bone's own placement applies first, then its parent's. Alphas multiply down the
        // tree: 0.5 under a parent at 0.5 gives 0.25.
        var result = (Maths.Placement(pose.Position, pose.Rotation, pose.Scale) * parentMatrix, pose.Alpha * parentAlpha);
        posed[index] = result;
        return result;
    }
}
