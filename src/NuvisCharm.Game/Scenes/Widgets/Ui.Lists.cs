namespace NuvisCharm.Scenes;

// Rows, columns and what scrolls.
public static partial class Ui
{
    /// <summary>Children side by side, each at its own size. The row is as large as they are.</summary>
    public static RectNode Row(float spacing, params ReadOnlySpan<Widget> children) => Stack("Row", Axis.Horizontal, spacing, children);

    public static RectNode Column(float spacing, params ReadOnlySpan<Widget> children) => Stack("Column", Axis.Vertical, spacing, children);

    /// <summary>Scrolls whatever is put into <paramref name="content"/>, each child at its own size.</summary>
    public static ScrollView ScrollList(float width, float height, out RectNode content, float spacing = 16) =>
        Scroll(width, height,
            new StackLayout(Axis.Vertical) { Spacing = spacing, Padding = new Insets(spacing), Alignment = Anchor.Top }, out content);

    /// <summary>Scrolls whatever is put into <paramref name="content"/>, in cells of one size.</summary>
    public static ScrollView ScrollGrid(float width, float height, out RectNode content, int columns, Vector2 cell, float spacing = 16) =>
        Scroll(width, height, new GridLayout
        {
            Columns = columns,
            CellSize = cell,
            Spacing = new Vector2(spacing),
            Padding = new Insets(spacing),
            Alignment = Anchor.Top,
        }, out content);

    /// <summary>Lays a slim bar along the view's right edge, which shows while there is more to scroll to.</summary>
    public static ScrollView WithScrollbar(this ScrollView view)
    {
        var handle = Layer("Handle").With(new Image { Color = Theme.SoftText, CornerRadius = 6 });
        var track = Group("Scrollbar", 12, view.Rect.Size.Y - 44, handle).At(Anchor.Right, -14).In(view.Node);
        track.With(new Image { Color = Theme.Caramel with { A = 0.45f }, CornerRadius = 6 });
        var scrollbar = track.Add(new Scrollbar { Handle = handle });
        view.Scrollbar = scrollbar;
        return view.With(new ShownWhile(track, () => scrollbar.Size < 1));
    }

    static RectNode Stack(string name, Axis axis, float spacing, ReadOnlySpan<Widget> children)
    {
        var stack = Group(name, 0, 0, children);
        stack.Size = stack.Add(new StackLayout(axis) { Spacing = spacing }).PreferredSize;
        return stack.With(new SizeFitter { FitWidth = true, FitHeight = true });
    }

    static ScrollView Scroll(float width, float height, Component layout, out RectNode content)
    {
        content = Group("Content", width, 0).At(Anchor.Top).With(layout).With(new SizeFitter { FitHeight = true });
        content.Pivot = Anchor.Top;
        return Group("Scroll View", width, height, Layer("Viewport", content).With(new RectMask()))
            .Add(new ScrollView { Content = content });
    }
}
