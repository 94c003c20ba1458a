namespace NuvisCharm.Engine.Animation;

/// <summary>Holds a timeline: tracks, each with clips laid out in time.</summary>
public sealed class TimelineDirector : Component
{
    /// <summary>The source of each output: a <see cref="TimelineTrack"/>, or anything else that feeds the timeline.</summary>
    public List<object> Outputs { get; } = [];
}

public abstract class TimelineTrack
{
    public List<TimelineClip> Clips { get; } = [];
}

public sealed record TimelineClip(object? Asset, float Start = 0, float Duration = 0);
