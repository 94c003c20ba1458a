namespace NuvisCharm.Scenes;

/// <summary>Places, names and fills a widget in one expression. Every method answers the widget it was called on.</summary>
public static class WidgetExtensions
{
    /// <summary>Puts its centre at (x, y) from a point of its parent, y upward.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : class
    {
        var rect = RectOf(widget);
        rect.Place(anchor, x, y, rect.Size.X, rect.Size.Y);
        return widget;
    }

    /// <summary>Puts its centre at (x, y) from its parent's centre.</summary>
    public static T At<T>(this T widget, float x, float y) where T : class => widget.At(Anchor.Center, x, y);

    public static T Sized<T>(this T widget, float width, float height) where T : class =>
        Change(widget, rect => rect.Size = new Vector2(width, height));

    public static T Filling<T>(this T widget, Insets insets = default) where T : class => Change(widget, rect => rect.Stretch(insets));

    public static T Scaled<T>(this T widget, float scale) where T : class =>
        Change(widget, rect => rect.LocalScale = new Vector3(scale, scale, 1));

    public static T Named<T>(this T widget, string name) where T : class => Change(widget, rect => rect.Name = name);

    public static T Hidden<T>(this T widget) where T : class => Change(widget, rect => rect.Active = false);

    public static T In<T>(this T widget, Node parent) where T : class => Change(widget, rect => parent.AddChild(rect));

    /// <summary>Adds a component to its node.</summary>
    public static T With<T>(this T widget, Component component) where T : class => Change(widget, rect => rect.Add(component));

    /// <summary>Gives it the key by which the tutorial points at it.</summary>
    public static T Guided<T>(this T widget, string bindingKey) where T : class => widget.With(new GuideBindable(bindingKey));

    /// <summary>Appends children; later ones are drawn over earlier ones.</summary>
    public static T Holding<T>(this T widget, params ReadOnlySpan<Widget> children) where T : class
    {
        foreach (var child in children)
            RectOf(widget).AddChild(child.Rect);
        return widget;
    }

    /// <summary>Keeps hold of a widget from the middle of a tree.</summary>
    public static T As<T>(this T widget, out T kept) where T : class => kept = widget;

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label Aligned(this Label label, Vector2 alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    public static Button OnClick(this Button button, Action listener)
    {
        button.Clicked += listener;
        return button;
    }

    /// <summary>Plays the click, for a control whose listener does not play it itself.</summary>
    public static T Clicking<T>(this T control) where T : Control
    {
        control.Activated += () => AudioManager.Instance.PlayerClickSound();
        return control;
    }

    public static Label Caption(this Control control) => control.Node.GetInChildren<Label>(includeInactive: true)!;

    static T Change<T>(T widget, Action<RectNode> change) where T : class
    {
        change(RectOf(widget));
        return widget;
    }

    static RectNode RectOf(object widget) => (RectNode)(widget is Component component ? component.Node : widget);
}
