namespace NuvisCharm.Furniture;

/// <summary>Where a picture is opaque. It is read at the picture's own size, so the window plays no part.</summary>
public sealed class SpriteShapeInfo
{
    const float SmallestExtent = 0.01f;

    /// <summary>A picture is drawn as a quad: two triangles over its four corners.</summary>
    static readonly ushort[] Triangles = [0, 1, 2, 0, 2, 3];

    readonly Vector2[] vertices = [];

    /// <summary>One flag to a pixel, in rows from the bottom.</summary>
    bool[] alphaMask = [];
    int alphaWidth;
    int alphaHeight;

    public SpriteShapeInfo(Sprite sprite, float opaqueAlphaThreshold)
    {
        var quad = sprite.Bounds;
        (PixelsPerUnit, Pivot) = (Sprite.PixelsPerUnit, sprite.Pivot);
        vertices = [quad.Min, new(quad.Right, quad.Y), quad.Max, new(quad.X, quad.Top)];
        LocalBounds = BoundsFromVertices(vertices);
        TryBuildAlphaMask(sprite, opaqueAlphaThreshold);
    }

    SpriteShapeInfo() { }

    /// <summary>Stands in for a missing picture.</summary>
    public static SpriteShapeInfo Empty { get; } = new();

    /// <summary>Around the opaque part, in world units from the piece's position.</summary>
    public Rect LocalBounds { get; private set; } = Rect.Around(Vector2.Zero, Vector2.One);

    public float PixelsPerUnit { get; } = 100;

    /// <summary>In pixels from the lower left corner.</summary>
    public Vector2 Pivot { get; } = new(50);

    public bool HasAlphaMask => alphaMask.Length > 0;

    public static Rect BoundsFromVertices(IReadOnlyList<Vector2> vertices) =>
        vertices.Count == 0 ? Empty.LocalBounds : BoundsToRect(vertices.Aggregate(Vector2.Min), vertices.Aggregate(Vector2.Max));

    /// <summary>The edges count as inside; a triangle without an area holds nothing.</summary>
    public static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        if (Maths.Approximately(d, 0))
            return false;
        var u = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        var v = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        return u >= 0 && v >= 0 && 1 - u - v >= 0;
    }

    /// <summary>A picture that is blank or cannot be read is solid all over.</summary>
    public bool IsOpaqueAt(Vector2 local)
    {
        if (!LocalBounds.Contains(local))
            return false;
        if (!HasAlphaMask)
            return IsPointInSpriteMesh(local);

        var pixel = local * PixelsPerUnit + Pivot;
        var (x, y) = ((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y));
        return x >= 0 && x < alphaWidth && y >= 0 && y < alphaHeight && alphaMask[x + y * alphaWidth];
    }

    static Rect BoundsToRect(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, new Vector2(SmallestExtent)));

    static byte[] ReadAlphaOrNothing(Sprite sprite)
    {
        try
        {
            return sprite.ReadAlpha();
        }
        catch (ContentException)
        {
            return [];
        }
    }

    bool IsPointInSpriteMesh(Vector2 point) =>
        vertices.Length > 0
        && Triangles.Chunk(3).Any(corners => PointInTriangle(point, vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]));

    void TryBuildAlphaMask(Sprite sprite, float opaqueAlphaThreshold)
    {
        var threshold = Math.Clamp(MathF.Round(opaqueAlphaThreshold * byte.MaxValue), 1, byte.MaxValue);
        var mask = Array.ConvertAll(ReadAlphaOrNothing(sprite), alpha => alpha >= threshold);
        if (!mask.Contains(true))
            return;

        alphaMask = mask;
        alphaWidth = Math.Max(1, (int)MathF.Round(sprite.Size.X));
        alphaHeight = mask.Length / alphaWidth;
        var (lowest, highest) = (new Vector2(alphaWidth, alphaHeight), Vector2.Zero);
        for (var row = 0; row < alphaHeight; row++)
        {
            var pixels = mask.AsSpan(row * alphaWidth, alphaWidth);
            if (!pixels.Contains(true))
                continue;
            lowest = Vector2.Min(lowest, new Vector2(pixels.IndexOf(true), row));
            highest = Vector2.Max(highest, new Vector2(pixels.LastIndexOf(true), row));
        }
        LocalBounds = BoundsToRect((lowest - Pivot) / PixelsPerUnit, (highest + Vector2.One - Pivot) / PixelsPerUnit);
    }
}
