namespace NuvisCharm.Engine.UI;

/// <summary>A bar that shows a value by how far its fill reaches across the fill's parent.</summary>
public sealed class Slider : UiComponent, ILayout
{
    public RectNode? Fill { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public float Value { get => Math.Clamp(field, MinValue, MathF.Max(MinValue, MaxValue)); set; }

    public float NormalizedValue => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    public void Arrange() => Fill?.AnchorMax = new Vector2(NormalizedValue, 1);
}
