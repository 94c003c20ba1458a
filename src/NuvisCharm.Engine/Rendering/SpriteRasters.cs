using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>
/// The rasters of one picture for the present window. They come in levels, each √2 times the one before;
/// level 0 is the picture's own size on the display. Each is made on a worker thread when first asked for.
/// </summary>
sealed class SpriteRasters(Sprite sprite)
{
    const int LowestLevel = -7;
    const int HighestLevel = 4;
    const float LevelSlack = 0.3f;

    readonly Task<SKImage>?[] levels = new Task<SKImage>?[HighestLevel - LowestLevel + 1];
    float displayScale;

    /// <summary>In real seconds of the run.</summary>
    public double LastUsed { get; private set; }

    /// <summary>A raster that is sharp at <paramref name="zoom"/> times the picture's own size.</summary>
    public Task<SKImage> For(float surfaceScale, float zoom)
    {
        if (surfaceScale != displayScale)
            Release();
        (displayScale, LastUsed) = (surfaceScale, Time.RealNow);

        // A backdrop is not worth a new raster when the camera comes close.
        var highest = sprite.IsBackdrop ? 0 : HighestLevel;
        var level = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(zoom) - LevelSlack), LowestLevel, highest);

        // Up to twice the size still shrinks cleanly, and spares a raster for every step of a pop or a zoom.
        for (var usable = level; usable <= Math.Min(level + 2, HighestLevel); usable++)
        {
            if (levels[usable - LowestLevel] is { } raster)
                return raster;
        }
        return levels[level - LowestLevel] = Begin(surfaceScale * MathF.Pow(2, level / 2f));
    }

    public void Release()
    {
        foreach (var raster in levels)
        {
            if (raster is { IsCompletedSuccessfully: true })
                raster.Result.Dispose();
        }
        Array.Clear(levels);
    }

    Task<SKImage> Begin(float scale) => Task.Run(() =>
    {
        using var bitmap = sprite.Rasterise(scale);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    });
}
