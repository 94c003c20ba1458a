/*
 * Builds the task button for the menu and the modal task panel, which starts hidden. The two hold
 * no reference to each other: each only hands its widgets to a view component, TaskEntryButtonView
 * or TaskPanelView. The panel's list starts empty, and its view receives the Row template, built
 * by BuildRow, along with the list's content node.
 */
namespace NuvisCharm.Scenes;

/// <summary>The menu's task button, and the panel that it opens.</summary>
static class TaskWidgets
{
    const float ListWidth = 920;
    const float ListHeight = 1216;
    const float TextWidth = 448;
    /// <summary>
    /// Texts are placed by their centre, so 187 + 448 / 2 = 411 puts their left edge 187 from the
    /// card's left, 16 past the doily, which ends at 96 + 75 = 171.
    /// </summary>
    const float TextX = 187 + TextWidth / 2;

    static readonly Template Row = Template.Of("Task", BuildRow);

    public static Button EntryButton()
    {
        var button = Ui.PictureButton("tasks", "").Clicking();
        // PictureButton discards its label, so it is fetched here, while it is still the only one
        // below the button; the badge brings a second.
        var label = button.Caption();
        button.Holding(Ui.Badge(out var count).With(new IdleMotion { Swell = 0.06f, Period = 1.1f }).As(out var dot));
        return button.With(new TaskEntryButtonView { OpenButton = button, LabelText = label, RedDotRoot = dot.Node, RedDotText = count });
    }

    public static RectNode Panel()
    {
        // The tip plate starts hidden and is activated once its text is not empty. PopIn replays
        // on each activation, but not when the text changes while the plate is shown.
        var window = Ui.Panel(1020, 1540,
            Ui.Ribbon("", out var title),
            Ui.Row(16, Ui.Tab("每日", 300).Clicking().As(out var daily), Ui.Tab("主线", 300).Clicking().As(out var mainline))
                .At(Anchor.Top, 0, -164),
            Ui.Well(ListWidth, ListHeight + 12, Ui.ScrollList(ListWidth, ListHeight, out var rows).WithScrollbar()).At(0, -52),
            Ui.Plate("", out var tip, 900, 40).At(Anchor.Bottom, 0, 24).With(new PopIn()).Hidden().As(out var tipPlate),
            Ui.CloseButton().Clicking().As(out var close));

        return Ui.Modal("TaskPage", window.At(0, -50)).With(new ShownWhile(tipPlate.Node, () => tip.Text.Length > 0)).With(new TaskPanelView
        {
            TitleText = title,
            TipText = tip,
            DailyTabButton = daily,
            MainlineTabButton = mainline,
            CloseButton = close,
            TabNormalSprite = Assets.Sprite("ui/tab-off"),
            TabSelectedSprite = Assets.Sprite("ui/tab-on"),
            ListContent = rows,
            TaskItemTemplate = Row,
            CoinIconSprite = Assets.Sprite("icons/coin"),
            ExtraCoinIconSprite = Assets.Sprite("icons/purple-coin"),
        });
    }

    static Node BuildRow()
    {
        // Cards are 920 - 48 = 872 wide, which leaves 24 on each side of the list; the scrollbar,
        // 12 wide and centred 14 from the edge, fits in that margin. The icon has no sprite and
        // the texts are empty until they are set through TaskItemView.
        var card = Ui.Card(ListWidth - 48, 224,
            Ui.Picture("ui/doily", 150, 150).At(Anchor.Left, 96, 4).Holding(Ui.Icon(null, 104).As(out var icon)),
            Ui.Text("", 44, TextWidth).Aligned(Anchor.Left).At(Anchor.Left, TextX, 66).As(out var title),
            Ui.Text("", 34, TextWidth, 84).Aligned(Anchor.Left).Tinted(Theme.SoftText).At(Anchor.Left, TextX, 4).As(out var description),
            Ui.Text("", 34, TextWidth).Aligned(Anchor.Left).Tinted(Theme.Strawberry).At(Anchor.Left, TextX, -58).As(out var reward),
            Ui.Text("", 34, 210).At(Anchor.Right, -128, 70).As(out var progress),
            Ui.ProgressBar(196, 32).At(Anchor.Right, -128, 30).As(out var bar),
            Ui.Button("", ButtonStyle.Reward, 204, 92).At(Anchor.Right, -128, -40).As(out var claim));

        return card.Rect.With(new TaskItemView
        {
            TitleText = title,
            DescriptionText = description,
            ProgressText = progress,
            ProgressBar = bar,
            RewardIcon = icon,
            RewardText = reward,
            ClaimButton = claim,
            ClaimButtonText = claim.Caption(),
        });
    }
}
