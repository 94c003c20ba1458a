namespace NuvisCharm.Engine.Animation;

/// <summary>One playing of a clip on a track of a <see cref="Skeleton"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(string name, Clip clip, bool loop) => (Name, Clip, Loop) = (name, clip, loop);

    /// <summary>The clip has reached its end; a loop does so each time round.</summary>
    public event Action? Completed;

    public string Name { get; }
    public bool Loop { get; }
    public float AnimationStart => 0;
    public float AnimationEnd => Clip.Length;

    /// <summary>Seconds played so far. It goes on past the end.</summary>
    public float TrackTime { get; private set; }

    /// <summary>It has completed at least once, or been replaced or cleared.</summary>
    public bool IsFinished { get; private set; }

    internal Clip Clip { get; }
    internal float ClipTime => Loop && Clip.Length > 0 ? TrackTime % Clip.Length : MathF.Min(TrackTime, Clip.Length);

    internal void Advance(float seconds)
    {
        var reachesEnd = ClipTime + seconds >= Clip.Length && (Loop || !IsFinished);
        TrackTime += seconds;
        if (!reachesEnd)
            return;
        IsFinished = true;
        Completed?.Invoke();
    }

    internal void End() => IsFinished = true;
}
