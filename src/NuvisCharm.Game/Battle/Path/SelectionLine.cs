/*
 * Turns the heroine's position and the selected cells into points at depth zero, rounds the inner
 * corners and hands the result to a renderer. Nothing here watches the path, so whoever changes
 * SelectedObj must call a refresh afterwards. The static helpers also serve IdlePathHint, which
 * brings its own renderer and lists.
 */
using System.Runtime.InteropServices;

namespace NuvisCharm.Battle;

/// <summary>The line from the heroine through the cells of the path, with its corners rounded so that it reads as one stroke.</summary>
public sealed class SelectionLine(BattleRoot battle, LineRenderer renderer)
{
    const float LineCornerRadius = 0.24f;
    const int LineCornerSegments = 6;

    /// <summary>The share of a segment that the corner at either end may take.</summary>
    const float LongestCornerShare = 0.45f;

    const float ShortestLength = 0.001f;
    const float StraightCosine = 0.995f;
    const float MergeDistanceSquared = 0.0001f;

    readonly List<Vector3> lineRawPoints = new(16);
    readonly List<Vector3> lineSmoothPoints = new(64);

    public LineRenderer Renderer { get; } = renderer;

    public static void ConfigureLineRenderer(LineRenderer? targetRenderer) => targetRenderer?.IsRounded = true;

    public static Vector3 GetLinePosition(Node target) => target.Position with { Z = 0 };

    public static void ApplyLine(LineRenderer targetRenderer, List<Vector3> points, List<Vector3> smoothPoints)
    {
        // Two points or fewer have no corner to round, and an empty list passes through as no
        // points.
        if (points.Count <= 2)
        {
            SetLinePositions(targetRenderer, points);
            return;
        }

        smoothPoints.Clear();
        AddLinePoint(smoothPoints, points[0]);
        for (var i = 1; i < points.Count - 1; i++)
            AddRoundedCorner(smoothPoints, points[i - 1], points[i], points[i + 1]);
        AddLinePoint(smoothPoints, points[^1]);
        SetLinePositions(targetRenderer, smoothPoints);
    }

    public void ConfigureLineRenderer() => ConfigureLineRenderer(Renderer);

    /// <summary>
    /// The piece's node comes before the slot's, so the line follows a piece that is away from its
    /// slot. The cell must have one or the other.
    /// </summary>
    public Vector3 GetSlotLinePosition(Cell gridPos) => GetLinePosition(battle.GetGridItem(gridPos)?.Node ?? battle.GetSlot(gridPos)!.Node);

    public void RefreshSelectionLine() => RefreshSelectionLineFromIndex(0);

    /// <summary>Leaves out the cells before an index, which the heroine has already walked.</summary>
    public void RefreshSelectionLineFromIndex(int selectedStartIndex)
    {
        lineRawPoints.Clear();
        if (battle.Player is { } player)
        {
            // Her node's position is used rather than her cell, so a refresh during a walk starts
            // the line where she stands. An index at or past the count leaves this point alone.
            lineRawPoints.Add(GetLinePosition(player.Node));
            for (var i = Math.Max(selectedStartIndex, 0); i < battle.SelectedCount; i++)
                lineRawPoints.Add(GetSlotLinePosition(battle.SelectedObj[i]));
        }
        ApplySelectionLine(lineRawPoints);
    }

    public void ApplySelectionLine(List<Vector3> points) => ApplyLine(Renderer, points, lineSmoothPoints);

    static void AddRoundedCorner(List<Vector3> points, Vector3 previous, Vector3 corner, Vector3 next)
    {
        var back = Vector3.Normalize(previous - corner);
        var ahead = Vector3.Normalize(next - corner);
        var shortest = MathF.Min(Vector3.Distance(previous, corner), Vector3.Distance(next, corner));
        // Two corners on one segment take at most 0.9 of it, so they cannot overlap. With a
        // shortest side of 1 the radius is 0.24; with 0.4 it is 0.18.
        var radius = MathF.Min(LineCornerRadius, LongestCornerShare * shortest);
        // Coinciding points give radius zero and end here, before their undefined directions are
        // used. The absolute value catches both a straight run and a path that doubles back,
        // within about six degrees.
        if (radius <= ShortestLength || MathF.Abs(Vector3.Dot(back, ahead)) > StraightCosine)
        {
            AddLinePoint(points, corner);
            return;
        }

        var (start, end) = (corner + back * radius, corner + ahead * radius);
        for (var i = 0; i <= LineCornerSegments; i++)
        {
            var t = (float)i / LineCornerSegments;
            // Nested interpolation gives a quadratic curve that is pulled towards the corner
            // without reaching it: halfway, it is a quarter start, half corner and a quarter end.
            AddLinePoint(points, Vector3.Lerp(Vector3.Lerp(start, corner, t), Vector3.Lerp(corner, end, t), t));
        }
    }

    static void AddLinePoint(List<Vector3> points, Vector3 point)
    {
        // The limit is squared, so points within 0.01 of the last one are dropped.
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1], point) > MergeDistanceSquared)
            points.Add(point);
    }

    /// <summary>
    /// The span looks straight into the list's storage, so the list must not change size during the
    /// call.
    /// </summary>
    static void SetLinePositions(LineRenderer targetRenderer, List<Vector3> points) =>
        targetRenderer.SetPoints(CollectionsMarshal.AsSpan(points));
}
