namespace NuvisCharm.Scenes;

/// <summary>What the win and the failure screen have in common: Nuvi over a titled panel that lists loot.</summary>
abstract class ResultScreen
{
    const int LootColumns = 4;
    const float LootSize = 164;
    const float LootSpacing = 14;

    /// <summary>The battle's pool holds copies of it.</summary>
    public static Template LootRow { get; } = Template.Of("Loot", () =>
        Ui.Card(LootSize, LootSize,
            Ui.Icon(null, 0).Scaled(0.9f).At(0, 12).As(out var icon),
            Ui.Heading("", 48, LootSize - 28).Aligned(Anchor.Right).At(0, -44).As(out var count))
        .With(new OneLootItem(icon, count)).Node);

    protected static RectNode Compose(string name, RectNode picture, string title, string ribbon, params ReadOnlySpan<Widget> rows)
    {
        var column = Ui.Column(20, rows).At(0, -22);
        var panel = Ui.Panel(Ui.DialogWidth, column.Size.Y + 210, column, Ui.Ribbon(title, out _, 660, ribbon)).At(0, -190);
        return Ui.Modal(name, Ui.Layer("Window", picture.At(0, panel.Rect.Size.Y / 2 + 70), panel));
    }

    protected static Image LootWell(int rows, out RectNode content)
    {
        var grid = new GridLayout { Columns = LootColumns, CellSize = new Vector2(LootSize), Spacing = new Vector2(LootSpacing), Alignment = Anchor.Center };
        return Ui.Well(Ui.DialogContentWidth, rows * (LootSize + LootSpacing) + 30, Ui.Layer("Content").With(grid).As(out content));
    }
}
