/*
 * Checks the rules of the tutorial: which step may start, what completes it, which clicks it lets
 * through and what its mask leaves clear. The first tests call GuideStateService directly; the
 * others show a step through GuideManager, usually by way of Start, and read the overlay from the
 * stage. Steps made here mostly use id -20, the only one of the tried ids that a new game can
 * trigger.
 */
using NuvisCharm.Guide;
using NuvisCharm.Scenes;

namespace NuvisCharm.Tests.Guide;

/// <summary>Steps of the tests' own, shown over the menu.</summary>
public sealed class GuideRuleTests : IDisposable
{
    static readonly Vector2 Corner = new(10, 10);

    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own game and Dispose ends
    /// it.
    /// </summary>
    readonly HeadlessGame game = new();

    static GuideOverlayPrefabView Overlay => Stage.Find<GuideOverlayPrefabView>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Steps_follow_one_another_and_only_the_main_chain_moves_the_stored_step()
    {
        // Step 2 has to wait for step 1, and -19 for -20.
        int[] ids = [-20, -19, 2, 150];
        Assert.Equal([-20], ids.Where(GuideStateService.CanTrigger));

        // 120 is marked last on purpose: the stored step must still end at -19, moved by -20
        // alone.
        foreach (var id in new[] { 1, -20, 120 })
            GuideStateService.MarkGuideCompleted(id);

        Assert.Equal([-19, 2, 150], ids.Where(GuideStateService.CanTrigger));
        // Array elements are evaluated from left to right, so the game has run before either value
        // is read.
        Assert.Equal([-19, 1], new[] { game.Run(0.6f).Store["GuideStep_0"], game.Store["Guide_0_-20"] });
    }

    /// <summary>
    /// With two steps, ids 3 and 4 are closed together and the current step becomes 5. A lone step
    /// 3 stays open and the current step remains -20.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Leaving_closes_a_begun_chain_but_not_a_lone_step(int steps, bool isClosed)
    {
        for (var id = 3; id < 3 + steps; id++)
            GuideStateService.RegisterGuideConfig(new GuideConfig { GuideID = id, ActiveLevel = 9 });
        // Leaving before the chain is touched must close nothing, in both cases.
        GuideStateService.HandleBattleExit(9);
        Assert.False(GuideStateService.IsGuideCompleted(3));

        GuideStateService.MarkGuideChainTouched(9);
        GuideStateService.HandleBattleExit(9);

        Assert.Equal((isClosed, isClosed ? 5 : -20), (GuideStateService.IsGuideCompleted(3), GuideStateService.GetCurrentGuideStep()));
    }

    [Fact]
    public void Three_pages_take_three_clicks_none_of_which_reaches_the_screen_below()
    {
        Start("guideTexts: [一, 二, 三]");
        // All three clicks land on the menu's play button, so a click that leaked through the
        // overlay would start a level and show in the stamina.
        var play = HeadlessGame.PointOf(HeadlessGame.ShownLabels().First(label => label.Text == "开始闯关").Node);

        game.Click(play);
        Assert.Equal("二", Overlay.DialogText!.Text);
        Assert.NotNull(game.Click(play).GuideStep);
        Assert.Null(game.Click(play).GuideStep);
        Assert.Equal(5, game.Run(1).Store["CurrentStamina_d5"]);
    }

    /// <summary>
    /// Under All the click is not enough, as the button must also be hidden; under Any the click
    /// alone ends the step.
    /// </summary>
    [Theory]
    [InlineData("All", true)]
    [InlineData("Any", false)]
    public void A_step_that_waits_for_a_button_lets_only_that_click_through(string mode, bool waitsOn)
    {
        var clicks = 0;
        Ui.Screen(Stage.Add(new Node("Screen")), Ui.Button("按我").OnClick(() => clicks++).Guided("mine").At(0, 300).As(out var button));
        Start($$"""
            guideTexts: [请按]
            conditionMode: {{mode}}
            highlightTargets: [{ bindingKey: missing }, { bindingKey: mine }]
            completionConditions: [{ conditionType: BindingClicked, bindingKey: mine }, { conditionType: TargetHidden, bindingKey: mine }]
            """);
        // The key that matches no control adds no hole, so the button's is the only one.
        Assert.Equal(button.Rect.ScreenBounds, Assert.Single(Overlay.MaskView!.Holes.ToArray()).ScreenRect);
        Assert.Equal(new Vector2(0, -420), Overlay.DialogRoot!.AnchoredPosition);

        // A click beside the button neither ends the step nor reaches the screen.
        Assert.NotNull(game.Click(Corner).GuideStep);
        Assert.Equal((waitsOn, 1), (game.Click(button.Node).GuideStep is not null, clicks));

        // This meets the second condition under All; under Any the step is completed already.
        button.Node.Active = false;
        Assert.True(GuideStateService.IsGuideCompleted(-20));
    }

    // Nothing of a frame is carried to a page that does not name it, and a page that names nothing stays dark rather than
    // framing the step's trigger.
    [Fact]
    public void Each_page_frames_only_its_own_highlights()
    {
        Ui.Screen(Stage.Add(new Node("Screen")), Ui.Button("甲").Guided("first").At(0, 300).As(out var first));
        Ui.Screen(Stage.Add(new Node("Screen")), Ui.Button("乙").Guided("second").At(0, -300).As(out var second));
        var step = HeadlessGame.Content.Parse<GuideConfig>("""
            guideID: -20
            guideTexts: [一, 二, 三]
            highlightTargets: [{ bindingKey: first, pages: [1] }, { bindingKey: second, pages: [2] }]
            """);
        // The step gets a trigger node so that page 3 could wrongly fall back to it; the expected
        // list is empty there.
        GuideManager.Instance.StartGuide(step, Stage.Add(new Node("Spot") { Position = new Vector3(-3, 2, 0) }));
        game.Run(0.3f);

        List<Rect[]> framed = [];
        // The page is turned after its holes are read, and the third click ends the step.
        for (var page = 1; page <= 3; page++, game.Click(Corner).Run(0.3f))
            framed.Add([.. Overlay.MaskView!.Holes.ToArray().Select(hole => hole.ScreenRect)]);

        Assert.Equal([[first.Rect.ScreenBounds], [second.Rect.ScreenBounds], []], framed);
    }

    [Fact]
    public void The_click_that_ends_a_step_does_not_also_end_the_next()
    {
        // The trigger waits on the stage for -19, which becomes due only when the click completes
        // -20.
        Stage.Add(new Node("Next")).Add(new GuideTrigger(new GuideConfig { GuideID = -19, InitialActive = true, GuideTexts = ["二"] }));
        Start("isCheckNext: true\ncompletionConditions: [{ conditionType: OverlayClicked }]");

        Assert.Equal(-19, game.Click(Corner).GuideStep?.GuideID);
    }

    [Fact]
    public void The_screen_is_dimmed_everywhere_but_in_the_hole()
    {
        using var before = game.Draw();
        // Without highlights the hole lies around the trigger node.
        GuideManager.Instance.StartGuide(
            new GuideConfig { GuideID = -20 },
            Stage.Add(new Node("Spot") { Position = new Vector3(-5, 2, 0) }));

        using var after = game.Draw();

        // Both pixels share a column: the one in the hole is unchanged, the one above or below it
        // loses over 30 percent of its red.
        Assert.Equal(before.GetPixel(30, 384), after.GetPixel(30, 384));
        Assert.True(after.GetPixel(30, 576).Red < before.GetPixel(30, 576).Red * 0.7);
    }

    /// <summary>
    /// The yaml must start at the left margin to line up with guideID. No trigger node is passed,
    /// so only bound controls can be framed.
    /// </summary>
    void Start(string yaml)
    {
        GuideManager.Instance.StartGuide(HeadlessGame.Content.Parse<GuideConfig>($"guideID: -20\n{yaml}"), null);
        game.Run(0.3f);
    }
}
