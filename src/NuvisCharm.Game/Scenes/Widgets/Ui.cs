namespace NuvisCharm.Scenes;

/// <summary>
/// The one widget set. Each method makes a widget at a sensible size, centred in whatever it is put
/// into; <see cref="WidgetExtensions"/> move it from there. This file holds pictures, texts and surfaces.
/// </summary>
public static partial class Ui
{
    const float OutlinePerFontSize = 0.1f;
    const float VeilSeconds = 0.22f;

    /// <summary>A canvas over the scene, holding these widgets. The scene opens from behind a veil.</summary>
    public static RectNode Screen(Node scene, params ReadOnlySpan<Widget> children) =>
        Canvas.Create().Holding(children)
            .Holding(Layer("Veil").With(new Image { Color = Theme.Peach }).With(new Fade(1, 0, VeilSeconds))).In(scene).Rect;

    /// <summary>An unseen rectangle.</summary>
    public static RectNode Group(string name, float width, float height, params ReadOnlySpan<Widget> children) =>
        new RectNode(name).Sized(width, height).Holding(children);

    /// <summary>An unseen rectangle that fills its parent.</summary>
    public static RectNode Layer(string name, params ReadOnlySpan<Widget> children) => new RectNode(name).Stretch().Holding(children);

    /// <summary>The pointing hand, which is placed by its finger tip.</summary>
    public static Image Hand()
    {
        var hand = Picture("icons/hand");
        hand.Rect.Pivot = hand.Sprite!.Pivot / hand.Sprite.Size;
        return hand;
    }

    /// <summary>A picture at its own size.</summary>
    public static Image Picture(string name)
    {
        var image = new RectNode(name[(name.LastIndexOf('/') + 1)..]).Add(new Image(Assets.Sprite(name)));
        image.SetNativeSize();
        return image;
    }

    public static Image Picture(string name, float width, float height) => Picture(name).Sized(width, height);

    /// <summary>A picture fitted into a square. Without a name it waits for its sprite.</summary>
    public static Image Icon(string? name, float size) =>
        Group("Icon", size, size).Add(new Image(name is null ? null : Assets.Sprite(name)) { PreserveAspect = true });

    /// <summary>Cocoa text that wraps, and shrinks if it must. Without a height it has room for one line.</summary>
    public static Label Text(string text, float fontSize = Theme.BodySize, float width = 600, float? height = null) =>
        Group("Text", width, height ?? fontSize * 1.3f).Add(new Label(text)
        {
            FontSize = fontSize,
            BestFitMinSize = MathF.Min(fontSize, Theme.SmallestSize),
            Color = Theme.Cocoa,
        });

    /// <summary>White text in a cocoa outline, which reads on anything.</summary>
    public static Label Heading(string text, float fontSize = Theme.ButtonSize, float width = 600, float? height = null)
    {
        var label = Text(text, fontSize, width, height).Tinted(Color.White);
        (label.OutlineWidth, label.OutlineColor) = (fontSize * OutlinePerFontSize, Theme.Cocoa);
        return label;
    }

    /// <summary>The framed panel. Its frame takes about 40 pixels on each side, and 55 below.</summary>
    public static Image Panel(float width, float height, params ReadOnlySpan<Widget> children)
    {
        var panel = Picture("ui/panel", width, height).Holding(children);
        panel.RaycastTarget = true;
        return panel;
    }

    /// <summary>A hollow in a panel, for lists and rows.</summary>
    public static Image Well(float width, float height, params ReadOnlySpan<Widget> children) =>
        Picture("ui/well", width, height).Holding(children);

    /// <summary>"ui/card-selected" is the picture of a chosen one.</summary>
    public static Image Card(float width, float height, params ReadOnlySpan<Widget> children) =>
        Picture("ui/card", width, height).Holding(children);

    /// <summary>A title ribbon, placed to straddle the top edge of a panel.</summary>
    public static Image Ribbon(string title, out Label label, float width = 600, string picture = "ui/ribbon") =>
        Picture(picture, width, 150).Named("Title").At(Anchor.Top, 0, -22).Holding(
            Heading(title, Theme.TitleSize, width - 170).At(0, 17).As(out label));

    /// <summary>A short text on a chocolate plate.</summary>
    public static Image Plate(string text, out Label label, float width, float fontSize = Theme.SmallSize) =>
        Picture("ui/plate", width, fontSize * 1.3f + 18).Holding(
            Text(text, fontSize, width - 24).Tinted(Theme.Cream).At(0, 2).As(out label));

    /// <summary>A number in a red bead, placed on its parent's upper right corner.</summary>
    public static Image Badge(out Label count, float width = 64) =>
        Picture("ui/badge", width, 60).At(Anchor.TopRight, -22, -22).Holding(
            Heading("", Theme.SmallSize, width).At(0, 2).As(out count));

    /// <summary>Says that a button starts an ad; placed on its upper right corner.</summary>
    public static Image AdMark() => Picture("ui/ad-mark").At(Anchor.TopRight, -14, -8);

    /// <summary>A pill with an icon on its left end and a number in it.</summary>
    public static Image Counter(string icon, out Label value, float width = 240) =>
        Picture("ui/pill", width, 76).Holding(
            Icon(icon, 88).At(Anchor.Left, 20, 2),
            Text("0", 40, width - 88).At(22, 1).As(out value));

    public static Slider ProgressBar(float width, float height = 48)
    {
        var fill = Picture("ui/progress-fill").Filling();
        return Picture("ui/progress-track", width, height).Holding(Layer("Fill Area", fill).Stretch(new Insets(height / 8)))
            .Node.Add(new Slider { Fill = fill.Rect });
    }
}
