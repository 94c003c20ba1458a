/*
 * Copies the positions of the target nodes into one array each frame and hands it to the line
 * renderer, which is set up on the first frame with its colour, width and material.
 */
namespace NuvisCharm.Battle;

/// <summary>Keeps a line drawn through some nodes.</summary>
public sealed class DrawLine : Component
{
    Vector3[] positions = [];

    public LineRenderer? LineRenderer { get; set; }
    public Material? LineMaterial { get; init; }
    public Color LineColor { get; init; } = Color.White;
    public float LineWidth { get; init; } = 0.1f;
    public IReadOnlyList<Node?> TargetObjects { get; init; } = [];

    protected override void OnFirstFrame() => InitializeLineRenderer();
    protected override void OnFrame() => UpdateLinePositions();

    void InitializeLineRenderer()
    {
        LineRenderer ??= Node.GetOrAdd<LineRenderer>();
        // The length is fixed here, so the count of targets must not change afterwards.
        positions = new Vector3[TargetObjects.Count];
        LineRenderer.SetPoints(positions);
        (LineRenderer.Color, LineRenderer.Width) = (LineColor, LineWidth);
        if (LineMaterial is null)
            Log.Warning("未指定材质，LineRenderer将使用默认粉色线条。");
        else
            LineRenderer.Material = LineMaterial;
    }

    void UpdateLinePositions()
    {
        if (positions.Length < 2)
        {
            Log.Warning("需要至少两个物体来绘制线条！");
            return;
        }

        for (var i = 0; i < positions.Length; i++)
        {
            // A missing node keeps its last known position, or the zero point if it never had one,
            // so the number of points stays the same.
            if (TargetObjects[i].OrNull() is { } target)
                positions[i] = target.Position;
            else
                Log.Error($"物体列表中索引 {i} 的物体为空！");
        }
        LineRenderer?.SetPoints(positions);
    }
}
