/*
 * Supplies the frame that WinScreen and FailureScreen fill with their own rows. A subclass calls
 * LootWell for the loot area and passes it with its other rows to Compose, which returns the
 * finished modal.
 */
namespace NuvisCharm.Scenes;

/// <summary>What the win and the failure screen have in common: Nuvi over a titled panel that lists loot.</summary>
abstract class ResultScreen
{
    const int LootColumns = 4;
    const float LootSize = 164;
    const float LootSpacing = 14;
    const float LargestLootScale = 1.45f;

    /// <summary>The battle's pool holds copies of it.</summary>
    public static Template LootRow { get; } = Template.Of("Loot", () =>
        Ui.Card(LootSize, LootSize,
            Ui.Icon(null, 0).Scaled(0.8f).At(0, 22).As(out var icon),
            Ui.Text("", 42, LootSize - 28).At(0, -46).As(out var count))
        .With(new OneLootItem(icon, count)).Node);

    protected static RectNode Compose(
        string name, RectNode picture, string title, string ribbon, out Label heading, params ReadOnlySpan<Widget> rows)
    {
        // The column comes first, because the panel takes its height from it and the picture its
        // place from the panel. A column 800 high gives a panel of 1010, and the picture sits at
        // 1010 / 2 + 70 = 575.
        var column = Ui.Column(20, rows).At(0, -22);
        var panel = Ui.Panel(Ui.DialogWidth, column.Size.Y + 210, column, Ui.Ribbon(title, out heading, 660, ribbon)).At(0, -190);
        return Ui.Modal(name, Ui.Layer("Window", picture.At(0, panel.Rect.Size.Y / 2 + 70), panel));
    }

    /// <summary>
    /// The well's height is fixed by rows: two rows give 2 * (164 + 14) + 30 = 386. The content
    /// grows with its grid instead, and FitInside scales it to the well, enlarging it at most to
    /// LargestLootScale.
    /// </summary>
    protected static Image LootWell(int rows, out RectNode content)
    {
        var grid = new GridLayout
        {
            Columns = LootColumns,
            CellSize = new Vector2(LootSize),
            Spacing = new Vector2(LootSpacing),
            Alignment = Anchor.Center,
        };
        content = Ui.Group("Content", 0, 0).With(grid).With(new SizeFitter { FitWidth = true, FitHeight = true });
        return Ui.Well(Ui.DialogContentWidth, rows * (LootSize + LootSpacing) + 30,
            Ui.Layer("Fit", content).Filling(new Insets(LootSpacing)).With(new FitInside(LargestLootScale)));
    }
}
