namespace NuvisCharm.Engine.UI;

/// <summary>Text that wraps in its rectangle. It understands <c>&lt;size=N&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>.</summary>
public sealed class Label(string text = "") : Graphic
{
    TextLayout? layout;
    (TextStyle Style, Vector2 Room, float? Smallest) laidOutFor;

    public string Text { get; set; } = text;
    public float FontSize { get; set; } = 36;
    public float LineSpacing { get; set; } = 1;
    public bool Wrap { get; set; } = true;

    /// <summary>A point of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>When set, text that does not fit shrinks from <see cref="FontSize"/> as far as this size.</summary>
    public float? BestFitMinSize { get; set; }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    public override Vector2 PreferredSize => Layout.Size;

    /// <summary>The font size after best fit.</summary>
    public float ShownFontSize => Layout.Style.FontSize;

    /// <summary>The text is larger than its rectangle. It is drawn whole all the same.</summary>
    public bool Overflows => !Layout.FitsIn(Rect.Size);

    TextLayout Layout
    {
        get
        {
            var wanted = (Style: new TextStyle(Text, FontSize, LineSpacing, Wrap, Alignment), Room: Rect.Size, Smallest: BestFitMinSize);
            if (layout is not null && wanted == laidOutFor)
                return layout;

            layout?.Dispose();
            layout = new TextLayout(wanted.Style, wanted.Room);
            for (var size = FontSize - 1; size >= wanted.Smallest && !layout.FitsIn(wanted.Room); size--)
                layout = new TextLayout(wanted.Style with { FontSize = size }, wanted.Room);
            laidOutFor = wanted;
            return layout;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var area = Rect.Bounds;
        if (Text.Length == 0 || !painter.CanSee(Engine.Rect.Around(area.Center, Vector2.Max(area.Size, PreferredSize))))
            return;
        var runs = Layout.Runs;
        if (OutlineWidth > 0)
        {
            foreach (var (glyphs, _) in runs)
                painter.DrawText(glyphs, area, OutlineColor with { A = OutlineColor.A * Color.A }, OutlineWidth);
        }
        foreach (var (glyphs, tagged) in runs)
            painter.DrawText(glyphs, area, tagged is { } color ? color with { A = color.A * Color.A } : Color);
    }

    protected override void OnDestroyed() => layout?.Dispose();
}
