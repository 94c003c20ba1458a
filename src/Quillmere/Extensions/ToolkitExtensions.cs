namespace Quillmere.Extensions;

public static class ToolkitExtensions
{
    /// <summary>The assets of type <typeparamref name="K"/> on the tracks of type <typeparamref name="T"/>, in order.</summary>
    public static List<K> GetAssets<T, K>(this TimelineDirector director) where T : TimelineTrack =>
        [.. director.GetClips<T>().Select(clip => clip.Asset).OfType<K>()];

    public static List<TimelineClip> GetClips<T>(this TimelineDirector director) where T : TimelineTrack =>
        [.. director.Outputs.OfType<T>().SelectMany(track => track.Clips)];
}
