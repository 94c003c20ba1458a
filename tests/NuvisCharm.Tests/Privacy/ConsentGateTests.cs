/*
 * Checks the privacy prompt by playing through it in headless games: it freezes time and hides the
 * menu until it is answered. Declining asks to quit and stores nothing, while accepting restores
 * time and stores a 1 under AcceptedKey. Most tests pass the same Machine to one game after
 * another, so a later game finds what an earlier one stored.
 */
using NuvisCharm.Privacy;
using NuvisCharm.Scenes;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Privacy;

public class ConsentGateTests
{
    const string AcceptedKey = "PrivacyConsentAccepted_2026-05-06-url-sync";

    /// <summary>
    /// xUnit builds a new instance for each test, so answers carry over between the games of one
    /// test but not between tests.
    /// </summary>
    readonly Machine machine = new() { AsksForConsent = true };

    [Fact]
    public void The_policy_stops_time_blocks_the_menu_and_scrolls_to_its_end()
    {
        using var game = new HeadlessGame(machine).Run(0.5f);
        Assert.Equal(0, Time.Scale);
        Assert.Null(game.FindControl("开始闯关"));

        var scroll = Stage.FindNode("PrivacyConsentPopup")!.GetInChildren<ScrollView>()!;
        // A normalized position of 1 is the top of the text and 0 its end.
        Assert.Equal(1, scroll.NormalizedPosition);
        Assert.True(scroll.Content!.Size.Y > scroll.Rect.Size.Y);
        game.MoveTo(Screen.Center).Wheel(-100);
        Assert.Equal(0, scroll.NormalizedPosition, precision: 3);
    }

    [Fact]
    public void Declining_quits_and_asks_again_and_accepting_asks_no_more()
    {
        using (var game = new HeadlessGame(machine))
        {
            game.Click("不同意并退出");
            Assert.True(App.QuitRequested);
        }
        Assert.DoesNotContain(machine.Store.Values.Keys, key => key.StartsWith("PrivacyConsent"));

        using (var game = new HeadlessGame(machine))
        {
            game.Click("同意并继续");
            Assert.Equal((1f, 1), (Time.Scale, game.Store[AcceptedKey]));
            Assert.NotNull(game.FindControl("开始闯关"));
        }

        using var later = new HeadlessGame(machine);
        Assert.False(later.Sees("隐私政策"));
    }

    /// <summary>
    /// An integer 2 and the text "1" must both bring the prompt up again: the value and its type
    /// have to match.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData("1")]
    public void Only_a_stored_one_counts_as_consent(object stored)
    {
        using var game = new HeadlessGame(machine.With(AcceptedKey, stored));

        Assert.Contains("隐私政策", game.Texts);
    }

    [Fact]
    public void A_gate_that_stands_in_a_scene_asks_on_its_first_frame()
    {
        using var game = HeadlessGame.Bare(scene => scene.AddChild("Gate").Add(new PrivacyConsentGate()));

        game.Run(0.5f).Click("同意并继续");

        Assert.Equal((1f, 1), (Time.Scale, game.Store[AcceptedKey]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_popup_of_its_own_the_gate_copies_the_scenes_dialog_or_gives_up(bool hasDialog)
    {
        using var game = new HeadlessGame(machine, definition: new GameDefinition
        {
            Fonts = NuvisCharmGame.Definition.Fonts,
            FirstScene = "Bare",
            Scenes = new Dictionary<string, Action<Node>> { ["Bare"] = scene => Ui.Screen(scene) },
            BeforeFirstScene = [PrivacyConsentGate.CreateGate],
        });
        game.Log.ExpectsErrors = true;
        if (hasDialog)
            Template.Of(nameof(PopUpPanel), () => Ui.PopUp().Node).Instantiate(Stage.Find<Canvas>()!.Node);

        game.Run(8.1f);

        // With a dialog to copy, the policy shows and nothing is logged. Without one, the gate has
        // given up within the 8.1 seconds and logged one error.
        Assert.Equal((hasDialog, hasDialog ? 0 : 1), (game.Sees("隐私政策"), game.Log.Errors.Count));
    }
}
