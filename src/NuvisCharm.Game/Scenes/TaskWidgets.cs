namespace NuvisCharm.Scenes;

/// <summary>The menu's task button, and the panel that it opens.</summary>
static class TaskWidgets
{
    const float ListWidth = 920;
    const float ListHeight = 1136;
    const float TextWidth = 470;
    const float TextX = 177 + TextWidth / 2;

    static readonly Template Row = Template.Of("Task", BuildRow);

    public static Button EntryButton()
    {
        var button = Ui.PictureButton("tasks", "").Clicking();
        var label = button.Caption();
        button.Holding(Ui.Badge(out var count).With(new IdleMotion { Swell = 0.06f, Period = 1.1f }).As(out var dot));
        return button.With(new TaskEntryButtonView { OpenButton = button, LabelText = label, RedDotRoot = dot.Node, RedDotText = count });
    }

    public static RectNode Panel()
    {
        var window = Ui.Panel(1020, 1520,
            Ui.Ribbon("", out var title),
            Ui.Row(16, Ui.Tab("每日", 300).Clicking().As(out var daily), Ui.Tab("主线", 300).Clicking().As(out var mainline)).At(Anchor.Top, 0, -164),
            Ui.Well(ListWidth, ListHeight + 12, Ui.ScrollList(ListWidth, ListHeight, out var rows)).At(0, -22),
            Ui.Text("", 36, 820, 84).At(Anchor.Bottom, 0, 112).As(out var tip),
            Ui.CloseButton().Clicking().As(out var close));

        return Ui.Modal("TaskPage", window.At(0, -50)).With(new TaskPanelView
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
        var card = Ui.Card(ListWidth - 32, 236,
            Ui.Picture("ui/doily", 150, 150).At(Anchor.Left, 96, 4).Holding(Ui.Icon(null, 104).As(out var icon)),
            Ui.Text("", 44, TextWidth).Aligned(Anchor.Left).At(Anchor.Left, TextX, 70).As(out var title),
            Ui.Text("", 34, TextWidth, 84).Aligned(Anchor.Left).Tinted(Theme.SoftText).At(Anchor.Left, TextX, 4).As(out var description),
            Ui.Text("", 34, TextWidth).Aligned(Anchor.Left).Tinted(Theme.Strawberry).At(Anchor.Left, TextX, -62).As(out var reward),
            Ui.Text("", 34, 210).At(Anchor.Right, -128, 74).As(out var progress),
            Ui.ProgressBar(196, 32).At(Anchor.Right, -128, 32).As(out var bar),
            Ui.Button("", ButtonStyle.Reward, 204, 92).At(Anchor.Right, -128, -42).As(out var claim));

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
