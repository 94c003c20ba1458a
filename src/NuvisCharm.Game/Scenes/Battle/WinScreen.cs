/*
 * Fills the shared result frame for a won level: a turning sunburst behind Nuvi, a summary, two
 * rows of loot and two ways to take the reward. BattleHud reads its properties to hand them to
 * UIManager and to connect the buttons.
 */
namespace NuvisCharm.Scenes;

sealed class WinScreen : ResultScreen
{
    public WinScreen()
    {
        var picture = Ui.Group("Picture", 0, 0,
            Ui.Picture("ui/sunburst").Scaled(1.4f).With(new IdleMotion { Spin = -14 }),
            Ui.Picture("cast/nuvi-win").Scaled(1.25f).With(new IdleMotion { Bob = 8 }));
        // Property initializers run before the constructor's body, so Summary, Double and Take
        // already exist here.
        Root = Compose("FinishScreen", picture, "闯关成功", "ui/ribbon-gold", out _,
            Summary,
            LootWell(rows: 2, out var loots),
            Double.Holding(Ui.AdMark()),
            Take);
        Loots = loots;
    }

    public RectNode Root { get; }
    public RectNode Loots { get; }
    public Label Summary { get; } = Ui.Text("", 46, Ui.DialogContentWidth);
    public Button Double { get; } = Ui.Button("", ButtonStyle.Reward, 560).Named("Double");
    public Button Take { get; } = Ui.Button("领取并继续", ButtonStyle.Go, 560);
}
