/*
 * Builds Skia colour matrices for tints and looks and keeps them in a shared dictionary, so that
 * drawing the same combination again costs only a lookup.
 */
using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>One colour filter for each tint and look in use.</summary>
static class TintFilters
{
    const int MostKept = 512;
    const float FlashStrength = 0.7f;

    static readonly Color OverlayFactor = new(0.78f, 0.66f, 0.68f);
    static readonly Color OverlayGlow = new(0.1f, 0, 0.02f);
    static readonly Dictionary<(uint Rgb, Look Look), SKColorFilter> Filters = [];

    public static SKColorFilter? For(Color tint, Look look)
    {
        // Alpha is left out of the key and the matrix, so a fading sprite keeps one filter
        // throughout.
        var key = (Rgb: (uint)Painter.ToSkia(tint with { A = 1 }), look);
        // Opaque white with a plain look changes nothing, so it needs no filter.
        if (key == (uint.MaxValue, Look.Plain))
            return null;
        if (Filters.TryGetValue(key, out var filter))
            return filter;
        if (Filters.Count == MostKept)
            Filters.Clear();
        return Filters[key] = Create(tint, look);
    }

    static SKColorFilter Create(Color tint, Look look)
    {
        var (factor, glow) = look.HasFlag(Look.Overlay) ? (tint * OverlayFactor, tint * OverlayGlow) : (tint, Color.Black);
        if (look.HasFlag(Look.HitEffect))
        {
            factor = Color.Lerp(factor, Color.Black, FlashStrength);
            glow = Color.Lerp(glow, Color.White, FlashStrength);
        }
        // Each channel becomes channel × factor + glow. A plain white tint under HitEffect turns
        // 0.5 into 0.5 × 0.3 + 0.7 = 0.85.
        return SKColorFilter.CreateColorMatrix(
        [
            factor.R, 0, 0, 0, glow.R,
            0, factor.G, 0, 0, glow.G,
            0, 0, factor.B, 0, glow.B,
            0, 0, 0, 1, 0,
        ]);
    }
}
