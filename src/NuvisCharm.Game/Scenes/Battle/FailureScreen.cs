namespace NuvisCharm.Scenes;

sealed class FailureScreen : ResultScreen
{
    const float ResurrectHeight = 132;

    public FailureScreen()
    {
        Root = Compose("FailedScreen", Ui.Picture("cast/nuvi-lose").Scaled(1.25f).Rect, "闯关失败", "ui/ribbon-plum", out var title,
            Ui.Text("现在离开，可以带走一半材料", 44, Ui.DialogContentWidth),
            LootWell(rows: 1, out var loots).Holding(Ui.Text("还没有收集到材料").Tinted(Theme.SoftText).As(out var nothing)),
            // Only one of the two shows, in the same place.
            Ui.Group("Resurrection", Ui.DialogContentWidth, ResurrectHeight, Resurrect.Holding(Ui.AdMark()), NoResurrection),
            Ui.Row(24, Leave, Ui.Button("再试一次", ButtonStyle.Go, 358).Clicking().Does(button => button.OnClickTryAgain())));
        Root.Add(new ShownWhile(nothing.Node, () => loots.Children.Count == 0));
        Loots = loots;
        Title = title;
    }

    public Label Title { get; }

    public RectNode Root { get; }
    public RectNode Loots { get; }
    public Button Resurrect { get; } = Ui.Button("原地复活", ButtonStyle.Reward, 560, ResurrectHeight).Clicking();
    /// <summary>In the place of 原地复活, and as tall, where a resurrection could not free her without losing an aim.</summary>
    public Label NoResurrection { get; } =
        Ui.Text("复活后也过不了关，这次不能原地复活", 40, Ui.DialogContentWidth, ResurrectHeight).Tinted(Theme.SoftText);

    public Button Leave { get; } = Ui.Button("领取并离开", ButtonStyle.Back, 358);
}
