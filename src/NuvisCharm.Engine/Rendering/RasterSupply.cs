using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Hands a painter its rasters, and lets go of those that have long been off the screen.</summary>
sealed class RasterSupply
{
    const double SecondsKept = 30;

    readonly List<Task> unfinished = [];
    readonly HashSet<SpriteRasters> inUse = [];
    double nextSweep;

    /// <summary>Null while it is still being made.</summary>
    public SKImage? For(Sprite sprite, float surfaceScale, float zoom)
    {
        inUse.Add(sprite.Rasters);
        var raster = sprite.Rasters.For(surfaceScale, zoom);
        if (raster.IsCompleted)
            return raster.GetAwaiter().GetResult();
        unfinished.Add(raster);
        return null;
    }

    /// <summary>Waits for the rasters that were not ready. False if there were none.</summary>
    public bool WaitForUnfinished()
    {
        if (unfinished.Count == 0)
            return false;
        Task.WhenAll(unfinished).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        unfinished.Clear();
        return true;
    }

    public void ReleaseUnused()
    {
        if (Time.RealNow < nextSweep)
            return;
        nextSweep = Time.RealNow + 1;
        foreach (var rasters in inUse)
        {
            if (Time.RealNow - rasters.LastUsed < SecondsKept)
                continue;
            rasters.Release();
            inUse.Remove(rasters);
        }
    }
}
