/*
 * Exercises one shared dialog on a bare screen: what a second showing keeps, and when its close
 * callback runs. Every test shows the dialog, sets further properties afterwards and presses its
 * buttons by caption or name. The close callback belongs to a single showing and is used up by the
 * first hide.
 */
using NuvisCharm.Scenes;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Shell;

public sealed class PopUpPanelTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Bare(scene => Ui.Screen(scene, Ui.PopUp()));
    /// <summary>
    /// Fields are initialised in order, so the game and its scene exist before this search, which
    /// also finds an inactive dialog.
    /// </summary>
    readonly PopUpPanel dialog = Stage.Find<PopUpPanel>(includeInactive: true)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Showing_again_keeps_the_captions_but_not_the_title_the_ad_mark_or_the_callbacks()
    {
        var presses = new List<string>();
        dialog.ShowPopUpPanel("一", () => presses.Add("old left"), () => presses.Add("old right"), "题", "左", "右");
        dialog.AdIcon2!.Active = true;
        game.Click("右");

        dialog.ShowPopUpPanel("二", () => presses.Add("new left"));
        // The right button keeps its caption but has lost its callback, so only the left press is
        // recorded.
        game.Click("右").Click("左");

        Assert.Equal(["old right", "new left"], presses);
        Assert.Equal(["二", "左", "右"], game.Texts);
        Assert.False(dialog.AdIcon2.Active);
    }

    [Fact]
    public void The_close_callback_runs_once_after_the_dialog_is_gone()
    {
        var wasShown = new List<bool>();
        dialog.ShowPopUpPanel("一", dialog.HidePopUpPanel);
        // Records whether the dialog is still active when the callback runs; the second hide must
        // not add another entry.
        dialog.CallbackClose = () => wasShown.Add(dialog.Node.Active);

        game.Click("Button1");
        dialog.HidePopUpPanel();

        Assert.Equal([false], wasShown);
    }

    [Fact]
    public void A_close_callback_may_hide_again_or_show_a_follow_up_with_a_close_of_its_own()
    {
        var closed = new List<string>();
        dialog.ShowPopUpPanel("一", dialog.HidePopUpPanel);
        dialog.CallbackClose = () =>
        {
            closed.Add("first");
            // Hiding from within must not run this callback again, and the outer hide must not
            // undo the follow-up shown next or its own callback.
            dialog.HidePopUpPanel();
            dialog.ShowPopUpPanel("二", dialog.HidePopUpPanel);
            dialog.AdIcon1!.Active = true;
            dialog.CallbackClose = () => closed.Add("follow-up");
        };

        game.Click("Button1");
        Assert.Equal(["first"], closed);
        Assert.Equal((true, true), (dialog.Node.Active, dialog.AdIcon1!.Active));
        Assert.Contains("二", game.Texts);

        game.Click("Button1");
        dialog.HidePopUpPanel();
        Assert.Equal(["first", "follow-up"], closed);
    }
}
