namespace NuvisCharm.Guide;

/// <summary>Names the parts of the overlay's template. Only the root and the button may be left out.</summary>
public sealed class GuideOverlayPrefabView : Component
{
    public RectNode? RootRect { get; init; }
    public GuideMaskView? MaskView { get; init; }
    public RectNode? DialogRoot { get; init; }
    public Label? DialogText { get; init; }
    public RectNode? HandRect { get; init; }
    public Image? HandImage { get; init; }
    public Button? SkipAllButton { get; init; }
}
