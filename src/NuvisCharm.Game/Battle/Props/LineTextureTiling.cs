namespace NuvisCharm.Battle;

/// <summary>Keeps the texture of the line on its node repeating at a fixed length.</summary>
public sealed class LineTextureTiling : Component
{
    public static readonly int TilingId = PropertyBlock.IdOf("_MainTex_ST");

    LineRenderer lineRenderer = null!;

    /// <summary>World units to one repeat.</summary>
    public float TextureUnitLength { get; init; } = 1;

    protected override void OnFirstFrame()
    {
        lineRenderer = Node.GetOrAdd<LineRenderer>();
        UpdateTiling();
    }

    protected override void OnFrame() => UpdateTiling();

    void UpdateTiling()
    {
        var points = lineRenderer.Points;
        if (points.Count < 2)
            return;
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        lineRenderer.Material.SetVector(TilingId, new Vector4(length / TextureUnitLength, 1, 0, 0));
    }
}
