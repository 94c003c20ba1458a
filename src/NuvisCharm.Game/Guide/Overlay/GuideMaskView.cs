/*
 * Keeps one list of holes that decides both what is drawn clear and which presses pass through.
 * SetHoles replaces the list and redraws the coarse texture only when a hole has really changed.
 * Presses are tested against the holes themselves, not the texture, so its coarseness does not
 * affect them.
 */
namespace NuvisCharm.Guide;

/// <summary>Dims the screen except for its holes, and takes the clicks that are not meant for what lies under them.</summary>
public sealed class GuideMaskView : RawImage, IPressHandler
{
    /// <summary>Pixels by which a hole or a hand's point may move and still be the same.</summary>
    public const float Tolerance = 0.5f;

    const int ScreenPixelsPerTexel = 4;
    const int TextureWidth = Screen.Width / ScreenPixelsPerTexel;
    const int TextureHeight = Screen.Height / ScreenPixelsPerTexel;
    const int BytesPerTexel = 4;

    /// <summary>
    /// Divided by one less than the texel count, so that the first and last texels lie on the
    /// screen's edges: 100 texels have 99 gaps.
    /// </summary>
    static readonly Vector2 TexelSpacing = Screen.Size / new Vector2(TextureWidth - 1, TextureHeight - 1);

    GuideScreenHole[] holes = [];
    byte[]? texels;
    Action? clickHandler;

    public ReadOnlySpan<GuideScreenHole> Holes => holes;
    public bool BlocksOutsideClicks { get; private set; } = true;

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= Tolerance;

    public static bool AreSameHole(GuideScreenHole a, GuideScreenHole b) =>
        (a.Shape, a.AllowPassthrough) == (b.Shape, b.AllowPassthrough)
        && Approximately(a.ScreenRect.X, b.ScreenRect.X) && Approximately(a.ScreenRect.Y, b.ScreenRect.Y)
        && Approximately(a.ScreenRect.Width, b.ScreenRect.Width) && Approximately(a.ScreenRect.Height, b.ScreenRect.Height);

    public void SetClickHandler(Action? handler) => clickHandler = handler;

    public void SetHoles(IReadOnlyList<GuideScreenHole> newHoles)
    {
        // Compared with the last holes accepted, not the last offered, so slow drift still adds
        // up: at 0.2 pixels a call, the third call, 0.6 away, redraws.
        if (holes.Length == newHoles.Count && holes.Zip(newHoles, AreSameHole).All(isSame => isSame))
            return;
        holes = [.. newHoles];
        RebuildMask();
    }

    public void SetRaycastBehavior(bool blockOutside, IReadOnlyList<GuideScreenHole> newHoles)
    {
        SetHoles(newHoles);
        BlocksOutsideClicks = blockOutside;
        RaycastTarget = true;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        foreach (var hole in holes)
        {
            // A hole without passthrough is skipped, so a press in it is treated like one on the
            // dimmed part.
            if (hole.AllowPassthrough && hole.Contains(screenPoint))
                return false;
        }
        return BlocksOutsideClicks;
    }

    /// <summary>The texture is white or clear; the graphic's colour tints it.</summary>
    public void RebuildMask()
    {
        texels ??= new byte[TextureWidth * TextureHeight * BytesPerTexel];
        Array.Fill(texels, byte.MaxValue);
        foreach (var hole in holes)
        {
            var (first, last) = (hole.ScreenRect.Min / TexelSpacing, hole.ScreenRect.Max / TexelSpacing);
            // The loops visit only the texels around the hole's rectangle, clamped to the texture
            // because a hole may reach off the screen.
            for (var row = Math.Max(0, (int)first.Y); row <= last.Y && row < TextureHeight; row++)
            {
                for (var column = Math.Max(0, (int)first.X); column <= last.X && column < TextureWidth; column++)
                {
                    // Clears the texel's fourth byte, its alpha, and leaves the colour white: row
                    // 0, column 2 gives (2 + 1) * 4 - 1 = 11.
                    if (hole.Contains(new Vector2(column, row) * TexelSpacing))
                        texels[(row * TextureWidth + column + 1) * BytesPerTexel - 1] = 0;
                }
            }
        }
        SetPixels(TextureWidth, TextureHeight, texels);
    }

    void IPressHandler.OnPointerClick() => clickHandler?.Invoke();

    protected override void OnEnabled()
    {
        // SetHoles returns early for an empty list on a new mask, so the first undivided dimming
        // has to be built here.
        if (texels is null)
            RebuildMask();
    }
}
