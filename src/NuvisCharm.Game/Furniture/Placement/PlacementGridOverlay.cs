namespace NuvisCharm.Furniture;

/// <summary>The lines of the grid on which a piece is being dragged, and what marks the places kept clear.</summary>
public sealed class PlacementGridOverlay : Component
{
    const float LineWidth = 0.025f;
    const int SortingOrder = 10000;
    const float FaintestAlpha = 0.65f;

    readonly List<LineRenderer> lines = [];
    Node? overlayRoot;

    /// <summary>Shown with the grid, so that the player sees why no piece may stand there.</summary>
    public Node? KeepClearMarks { get; set; }

    public void Show(Rect bounds, float cellSize, Color color)
    {
        if (cellSize <= 0 || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        ClearLines();
        color = color with { A = MathF.Max(color.A, FaintestAlpha) };
        foreach (var x in Stops(bounds.X, bounds.Width, cellSize))
            AddLine(new Vector3(x, bounds.Y, 0), new Vector3(x, bounds.Top, 0), color);
        foreach (var y in Stops(bounds.Y, bounds.Height, cellSize))
            AddLine(new Vector3(bounds.X, y, 0), new Vector3(bounds.Right, y, 0), color);
        EnsureRoot().Active = true;
        KeepClearMarks?.Active = true;
    }

    public void Hide()
    {
        overlayRoot?.Active = false;
        KeepClearMarks?.Active = false;
    }

    /// <summary>The last stop is the far edge, also where that cuts a cell short.</summary>
    static IEnumerable<float> Stops(float start, float length, float cellSize) =>
        Enumerable.Range(0, (int)MathF.Ceiling(length / cellSize) + 1).Select(index => start + MathF.Min(index * cellSize, length));

    Node EnsureRoot() => overlayRoot ??= Node.AddChild(nameof(PlacementGridOverlay));

    void AddLine(Vector3 start, Vector3 end, Color color)
    {
        var line = new LineRenderer { Width = LineWidth, Color = color, SortingOrder = SortingOrder };
        EnsureRoot().AddChild("GridLine").Add(line);
        line.SetPoints([start, end]);
        lines.Add(line);
    }

    void ClearLines()
    {
        foreach (var line in lines)
            line.Node.Destroy();
        lines.Clear();
    }
}
