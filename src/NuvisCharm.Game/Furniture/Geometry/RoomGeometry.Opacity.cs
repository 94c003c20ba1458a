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

    /// <summary>
    /// Reading a picture's pixels is slow, and each scene builds its room afresh, so what was read is kept
    /// for the whole run: the menu comes back without reading them again.
    /// </summary>
    static readonly PerRun<Dictionary<(Sprite, float), SpriteShapeInfo>> SpriteShapes = new(() => []);

    static readonly PerRun<Dictionary<(SpriteShapeInfo, float), ShareSamples>> AllShareSamples = new(() => []);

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
        var shapes = SpriteShapes.Value;
        if (!shapes.TryGetValue((sprite, OpaqueAlphaThreshold), out var shape))
            shapes[(sprite, OpaqueAlphaThreshold)] = shape = new SpriteShapeInfo(sprite, OpaqueAlphaThreshold);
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

    /// <summary>
    /// How much of the piece's drawing would fall where the room is kept clear, from 0 to 1. Counting stops
    /// once the share passes <paramref name="enough"/>, so whoever only asks whether it passes is answered sooner.
    /// </summary>
    public float GetKeptClearShare(FurnitureData data, Cell anchor, float enough = 1)
    {
        var opaque = GetOpaqueWorldRect(data, anchor);
        if (AreaManager is not { KeepClearAreas: var areas } || !TouchesAny(areas, opaque))
            return 0;

        var (samples, place) = (ShareSamplesOf(data), AnchorToWorld(data, anchor));
        if (samples.Drawn == 0)
            return 0;

        // Only the points under the areas that the piece touches can be kept clear; the rest are left untried.
        var near = Intersect(opaque, BoundsOfTouched(areas, opaque));
        var (firstColumn, beyondColumn) = samples.Span(near.X - place.X, near.Right - place.X, samples.FirstX, samples.Columns);
        var (firstRow, beyondRow) = samples.Span(near.Y - place.Y, near.Top - place.Y, samples.FirstY, samples.Rows);
        var (kept, most) = (0, enough * samples.Drawn);
        for (var row = firstRow; row < beyondRow && kept <= most; row++)
        {
            for (var column = firstColumn; column < beyondColumn; column++)
            {
                if (samples.IsOpaque(column, row) && AnyContains(areas, samples.At(column, row) + place))
                    kept++;
            }
        }
        return (float)kept / samples.Drawn;
    }

    static Rect BoundsOfTouched(IReadOnlyList<PlacementArea> areas, Rect rect)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.IsPresent && area.AreaBounds.Overlaps(rect))
                (min, max) = (Vector2.Min(min, area.AreaBounds.Min), Vector2.Max(max, area.AreaBounds.Max));
        }
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    /// <summary>
    /// The points at which a piece's share is sampled, from its position. They are the same at every cell,
    /// so each picture is read once and a search over the grid costs only the area tests.
    /// </summary>
    ShareSamples ShareSamplesOf(FurnitureData data)
    {
        var (shape, step, all) = (ShapeOf(data), SafeCellSize * ShareStepInCells, AllShareSamples.Value);
        if (!all.TryGetValue((shape, step), out var samples))
            all[(shape, step)] = samples = new ShareSamples(shape, step);
        return samples;
    }

    /// <summary>A picture's sample points on a regular grid, with whether each is opaque.</summary>
    sealed class ShareSamples
    {
        readonly bool[] opaque;
        readonly float step;

        public ShareSamples(SpriteShapeInfo shape, float step)
        {
            var local = shape.LocalBounds;
            (this.step, FirstX, FirstY) = (step, local.X + step / 2, local.Y + step / 2);
            for (var x = FirstX; x < local.Right; x += step)
                Columns++;
            for (var y = FirstY; y < local.Top; y += step)
                Rows++;
            opaque = new bool[Columns * Rows];
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    opaque[row * Columns + column] = shape.IsOpaqueAt(At(column, row));
                    Drawn += opaque[row * Columns + column] ? 1 : 0;
                }
            }
        }

        public float FirstX { get; }
        public float FirstY { get; }
        public int Columns { get; }
        public int Rows { get; }
        public int Drawn { get; }

        public Vector2 At(int column, int row) => new(FirstX + step * column, FirstY + step * row);

        public bool IsOpaque(int column, int row) => opaque[row * Columns + column];

        /// <summary>The samples between two distances from the position, with one to spare at each end.</summary>
        public (int First, int Beyond) Span(float from, float to, float first, int count) =>
            (Math.Clamp((int)MathF.Floor((from - first) / step) - 1, 0, count), Math.Clamp((int)MathF.Ceiling((to - first) / step) + 2, 0, count));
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
