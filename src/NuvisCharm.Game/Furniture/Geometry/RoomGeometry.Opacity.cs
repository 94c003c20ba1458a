namespace NuvisCharm.Furniture;

// Pieces collide only where both pictures are opaque.
public sealed partial class RoomGeometry
{
    const float FinestSampleStep = 0.03f;
    const float CoarsestStepInCells = 0.25f;

    /// <summary>After so many samples the step doubles, which bounds the cost of two huge pictures.</summary>
    const int SampleBudget = 50_000;

    /// <summary>A share needs no finer sampling than this; a wide piece takes more samples than a small one.</summary>
    const float ShareStepInCells = 0.125f;

    readonly Dictionary<Sprite, SpriteShapeInfo> spriteShapeCache = [];

    public float OpaqueAlphaThreshold { get; init; } = 0.08f;

    /// <summary>The picture that a piece has in the room.</summary>
    public static Sprite? GetSprite(FurnitureData? data) => data?.ShowSprite ?? data?.ShowIcon;

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }

    public SpriteShapeInfo GetSpriteShape(Sprite? sprite)
    {
        if (sprite is null)
            return SpriteShapeInfo.Empty;
        if (!spriteShapeCache.TryGetValue(sprite, out var shape))
            spriteShapeCache[sprite] = shape = new SpriteShapeInfo(sprite, OpaqueAlphaThreshold);
        return shape;
    }

    public Rect GetOpaqueWorldRect(FurnitureData data, Cell anchor)
    {
        var local = ShapeOf(data).LocalBounds;
        return new Rect(AnchorToWorld(data, anchor) + local.Min, local.Size);
    }

    public bool IsOpaqueAtWorld(FurnitureData data, Cell anchor, Vector2 point) =>
        ShapeOf(data).IsOpaqueAt(point - AnchorToWorld(data, anchor));

    public float GetWorldPixelSize(FurnitureData data) =>
        GetSprite(data) is null ? CellSize * CoarsestStepInCells : 1 / Sprite.PixelsPerUnit;

    public bool OpaqueRegionsOverlap(FurnitureData a, Cell anchorA, FurnitureData b, Cell anchorB)
    {
        var shared = Intersect(GetOpaqueWorldRect(a, anchorA), GetOpaqueWorldRect(b, anchorB));
        var (shapeA, placeA) = (ShapeOf(a), AnchorToWorld(a, anchorA));
        var (shapeB, placeB) = (ShapeOf(b), AnchorToWorld(b, anchorB));
        var finestPixel = MathF.Min(GetWorldPixelSize(a), GetWorldPixelSize(b));
        var step = MathF.Max(FinestSampleStep, MathF.Min(CellSize * CoarsestStepInCells, finestPixel));
        var samples = 0;

        for (var y = shared.Y + step / 2; y < shared.Top; y += step)
        {
            for (var x = shared.X + step / 2; x < shared.Right; x += step)
            {
                var point = new Vector2(x, y);
                if (shapeA.IsOpaqueAt(point - placeA) && shapeB.IsOpaqueAt(point - placeB))
                    return true;
                samples++;
                if (samples > SampleBudget)
                    (step, samples) = (step * 2, 0);
            }
        }
        return false;
    }

    /// <summary>How much of the piece's drawing would fall where the room is kept clear, from 0 to 1.</summary>
    public float GetKeptClearShare(FurnitureData data, Cell anchor)
    {
        var opaque = GetOpaqueWorldRect(data, anchor);
        if (AreaManager is not { KeepClearAreas: var areas } || !TouchesAny(areas, opaque))
            return 0;

        var (shape, place, step) = (ShapeOf(data), AnchorToWorld(data, anchor), SafeCellSize * ShareStepInCells);
        var (drawn, kept) = (0, 0);
        for (var y = opaque.Y + step / 2; y < opaque.Top; y += step)
        {
            for (var x = opaque.X + step / 2; x < opaque.Right; x += step)
            {
                var point = new Vector2(x, y);
                if (!shape.IsOpaqueAt(point - place))
                    continue;
                drawn++;
                if (AnyContains(areas, point))
                    kept++;
            }
        }
        return drawn == 0 ? 0 : (float)kept / drawn;
    }

    // Indexed rather than walked with foreach, which would box an enumerator on each call while a piece is carried.
    static bool TouchesAny(IReadOnlyList<PlacementArea> areas, Rect rect)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.IsPresent && area.AreaBounds.Overlaps(rect))
                return true;
        }
        return false;
    }

    static bool AnyContains(IReadOnlyList<PlacementArea> areas, Vector2 point)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.IsPresent && area.Contains(point))
                return true;
        }
        return false;
    }

    SpriteShapeInfo ShapeOf(FurnitureData data) => GetSpriteShape(GetSprite(data));
}
