/*
 * Plays the lessons in a headless game through drags, clicks and waits, and checks which steps
 * show, what their masks frame and what gets saved. Steps reads the lesson records from the game's
 * content, and steps that share an ActiveLevel form the chain of that level. A typical test seeds
 * a Machine with a guide step, enters the level and calls FollowGuide until the wanted step is up.
 * FollowToTheEnd plays whatever is left and returns the id seen at each move, while Interrupt
 * breaks a lesson off and hands back the game to go on with. GuideStateService, Stage and
 * GameManager are reached statically, so they are asked after the game has been built.
 */
using NuvisCharm.Data;
using NuvisCharm.Guide;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.Guide;

/// <summary>The game's own tutorial, played through the pointer.</summary>
public class TutorialTests
{
    /// <summary>
    /// The main chain ends in this level, so the new player's run wins its way onward only from
    /// lower ones.
    /// </summary>
    const int LastMainLevel = 6;

    /// <summary>The step that sends the first long path off, promising a rainbow candy.</summary>
    const int RainbowStep = -4;

    /// <summary>Each ends the lesson. A minimise alone does not: it comes before a quit or a kill, as it may on a phone.</summary>
    public static TheoryData<string> Interruptions => ["skip", "lose", "menu", "quit", "kill", "minimise, quit", "minimise, kill"];

    /// <summary>
    /// The list is built anew on each access and comes in the order of the record names, so callers
    /// take Min, Max or Order where the order of ids matters.
    /// </summary>
    static List<GuideConfig> Steps =>
        [.. HeadlessGame.Content.RecordNames(typeof(GuideConfig))
            .Select(name => (GuideConfig)HeadlessGame.Content.Record(typeof(GuideConfig), name))];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_player_who_does_what_the_overlay_shows_sees_every_step_of_the_main_chain(int seed)
    {
        using var game = new HeadlessGame(new Machine { AsksForConsent = true }, seed);
        List<int> seen = [];
        game.Click("同意并继续").Click("开始闯关");

        // Each pass plays one level: it follows the lesson to its end, then wins the battle to
        // reach the next level. Guide 1 closes the main chain, so its completion ends the loop.
        while (!GuideStateService.IsGuideCompleted(1))
        {
            game.RunUntilBattleStarts().Run(0.5f);
            seen.AddRange(FollowToTheEnd(game, followed =>
            {
                // The callback comes after the move has been made, so the candy that the step
                // promises must be on the board by now.
                if (followed == RainbowStep)
                    Assert.Contains(game.Battle.AllItems(), piece => piece.Data.ID == PieceIds.ColorChanger);
            }));
            if (GameManager.Required.CurLevel < LastMainLevel)
                WinAndGoOn(game);
        }

        // The range holds 22 ids, from -20 to 1. A step with several moves is recorded once per
        // move, hence Distinct, which keeps the order of first appearance and so checks the order
        // of the steps too.
        Assert.Equal(Enumerable.Range(-20, 22), seen.Distinct());
        // The stored step is one past the last id of the chain: 1 + 1 = 2.
        Assert.Equal(2, game.Run(1).Store["GuideStep_0"]);
        Assert.DoesNotContain(game.Store.Values.Keys, key => key.StartsWith("GuideLevel"));
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void An_interruption_at_any_step_leaves_a_battle_that_can_be_played(string interruption)
    {
        foreach (var step in Steps.Where(step => !GuideStateService.IsSideGuide(step.GuideID)))
        {
            var chain = Steps.Where(other => other.ActiveLevel == step.ActiveLevel).Select(other => other.GuideID).ToList();
            // There is no using here because Interrupt decides how this game ends: it hands it
            // back, disposes it for a quit, or leaves it undisposed for a kill. The game it
            // returns is the one disposed at the end of each pass.
            var game = new HeadlessGame(new Machine().AtGuideStep(chain.Min())).EnterGuidedLevel(step.ActiveLevel);
            while (game.GuideStep != step)
                game.FollowGuide();

            using var resumed = Interrupt(game.Run(0.6f), interruption, step.ActiveLevel);

            Assert.Null(resumed.GuideStep);
            Assert.Null(Stage.Find<GuideMaskView>());
            Assert.True(GuideStateService.IsGuideCompleted(chain.Max()));
            // A skip must fail at least one half of the condition, and the other interruptions
            // must meet both. Level 1's chain ends at -17, for example, so after a quit there the
            // current step is -16 and may be triggered.
            Assert.Equal(
                interruption != "skip",
                GuideStateService.GetCurrentGuideStep() == chain.Max() + 1 && GuideStateService.CanTrigger(chain.Max() + 1));
            var stepsUsed = resumed.Battle.CurStep;
            // One turn by the bot has to raise the step count by one, which shows that the board
            // takes input again and no leftover of the lesson holds it.
            resumed.PlayTurn(new AttentiveBot());
            Assert.Equal(stepsUsed + 1, resumed.Battle.CurStep);
        }
    }

    // A minimised window ends nothing, and the board is as it was when it comes back: so is the lesson.
    [Fact]
    public void A_minimise_at_any_step_leaves_the_lesson_where_it_was()
    {
        foreach (var step in Steps.Where(step => !GuideStateService.IsSideGuide(step.GuideID)))
        {
            // The ids are sorted so that SkipWhile below yields the current step and those after
            // it: at -18 in a chain from -20 to -17, that leaves -18 and -17.
            var chain = Steps.Where(other => other.ActiveLevel == step.ActiveLevel).Select(other => other.GuideID).Order().ToList();
            using var game = new HeadlessGame(new Machine().AtGuideStep(chain[0])).EnterGuidedLevel(step.ActiveLevel);
            while (game.GuideStep != step)
                game.FollowGuide();
            game.Run(0.6f);
            // The holes are copied into an array, so the comparison after the minimise is made
            // with what the mask showed before it.
            var (shown, holes) = (game.Texts, Stage.Find<GuideMaskView>()!.Holes.ToArray());
            var ahead = chain.SkipWhile(id => id != step.GuideID).ToList();

            game.LoseFocus(minimise: true).Run(0.6f);

            Assert.Equal(step, game.GuideStep);
            Assert.Equal(shown, game.Texts);
            Assert.Equal(holes, Stage.Find<GuideMaskView>()!.Holes.ToArray());
            // What the minimise saved.
            Assert.Equal(step.GuideID, game.Store["GuideStep_0"]);
            // The save made by the minimise must not mark the current step or a later one as done,
            // or a restart would pass over them.
            Assert.DoesNotContain(ahead, id => game.Store.Values.ContainsKey(GuideStateService.GetGuideKey("0", id)));
            // Playing on to the end shows that the lesson still works after the minimise and does
            // not merely look the same.
            Assert.Equal(ahead, FollowToTheEnd(game).Distinct());
        }
    }

    [Fact]
    public void Leaving_after_a_win_closes_the_chain_of_the_level_that_was_played()
    {
        using var game = new HeadlessGame().EnterGuidedLevel(1);

        // Level 1 is left while its lesson is still open. Its remaining steps must not carry over,
        // so level 2 starts with its own step, -16.
        GameManager.Required.GoToNextLevel();
        GameManager.Required.TryEnterBattleScene();
        game.Step().RunUntilBattleStarts().Run(0.5f);

        Assert.Equal((2, -16), (GameManager.Required.CurLevel, game.GuideStep?.GuideID));
    }

    [Fact]
    public void A_step_takes_no_cell_off_its_path_and_a_click_beside_it_does_not_end_it()
    {
        using var game = new HeadlessGame(new Machine().AtGuideStep(-19)).EnterGuidedLevel(1);

        // The drag turns off the step's path and the click lands far to the left of the centre.
        // Neither may select a cell or end the step.
        game.Drag((6, 3), (6, 4), (5, 4)).Click(Screen.Center with { X = 40 });
        Assert.Equal((-19, 0), (game.GuideStep?.GuideID, game.Battle.SelectedCount));

        // A path of a single cell, followed by the action tap, must neither run a turn nor finish
        // the step.
        game.Drag((6, 3), (5, 3)).TapAction();
        Assert.Equal((-19, false), (game.GuideStep?.GuideID, game.Battle.IsTurnRunning));
    }

    // The path's end lies in a hole of the mask, so the lesson goes on from it.
    [Fact]
    public void A_drag_that_the_window_loses_in_a_lesson_is_taken_up_again_at_its_end()
    {
        using var game = new HeadlessGame(new Machine().AtGuideStep(-19)).EnterGuidedLevel(1);
        var hand = GuideRuntime.Instance.BuildGuidePath();

        // The focus goes while the pointer is held at hand[2], with two cells selected, since the
        // start is not counted. The click at hand[4] skips hand[3], so it must neither extend the
        // path nor clear it.
        game.MoveTo(hand[0]).Press().MoveTo(hand[1]).MoveTo(hand[2]).LoseFocus().Release().Click(hand[4]);
        Assert.Equal((-19, 2), (game.GuideStep?.GuideID, game.Battle.SelectedCount));

        // The new drag starts on the end that was reached, hand[2], and takes the remaining cells.
        // That finishes step -19, and one FollowGuide then brings the lesson to -17.
        game.DragThrough(hand[2], hand[3], hand[4]).FollowGuide();
        Assert.Equal(((2, 3), -17), (game.HeroineCell, game.GuideStep?.GuideID));
    }

    // Going back one cell starts on the cell before the dead end, not on the end: if the window loses that drag, a click
    // aside leaves the path be, and the lesson goes on from the end that the drag had reached.
    [Fact]
    public void A_drag_back_that_the_window_loses_in_a_lesson_is_taken_up_again_at_its_end()
    {
        using var game = new HeadlessGame(new Machine().AtGuideStep(-15)).EnterGuidedLevel(2).FollowGuide().Run(0.6f);
        var hand = GuideRuntime.Instance.BuildGuidePath();
        Assert.Equal(-14, game.GuideStep?.GuideID);

        game.MoveTo(hand[0]).Press().MoveTo(hand[1]).LoseFocus().Release();
        // This drag from (6, 6) to (6, 5) lies aside from the path, so the 4 selected cells must
        // stay as they are.
        game.MoveTo(game.PointOf((6, 6))).Press().MoveTo(game.PointOf((6, 5))).Release();
        Assert.Equal((-14, 4), (game.GuideStep?.GuideID, game.Battle.SelectedCount));

        // Going on from hand[1] through hand[2] and hand[3] adds two cells to the 4, and the 6
        // that result bring up step -13.
        game.DragThrough(hand[1], hand[2], hand[3]).Run(0.6f);
        Assert.Equal((-13, 6), (game.GuideStep?.GuideID, game.Battle.SelectedCount));
    }

    [Fact]
    public void A_path_begun_before_the_step_appears_does_not_get_in_its_way()
    {
        using var game = new HeadlessGame(new Machine().AtGuideStep(-5));
        // The level is set and entered by hand rather than through EnterGuidedLevel, so that the
        // test can drag as soon as the board allows moves, before the step shows.
        GameManager.Required.CurLevel = 5;
        GameManager.Required.TryEnterBattleScene();
        game.RunUntilScene("BattleScene").RunUntil(() => game.Battle.CanMove).Drag((6, 3), (6, 2), (5, 1)).Run(0.6f);
        Assert.NotEqual(0, game.Battle.SelectedCount);

        // There is no Distinct here: each step of this chain must take exactly one move, even with
        // a path already begun.
        Assert.Equal([-5, -4, -3, -2, -1], FollowToTheEnd(game));
    }

    /// <summary>
    /// With no booster in stock the eliminate button opens a window that has to be cancelled. With
    /// one in stock it goes into aiming, which leaves nothing to close.
    /// </summary>
    [Theory]
    [InlineData("settings", 0, "close")]
    [InlineData("eliminate", 0, "取消")]
    [InlineData("eliminate", 1, null)]
    public void A_window_opened_or_a_booster_aimed_just_before_a_step_does_not_block_it(string button, int boosters, string? closeButton)
    {
        using var game = new HeadlessGame(new Machine().AtGuideStep(-5).WithBoosters(boosters).With("LevelIdx_0", 5));
        game.Click("开始闯关").RunUntilScene("BattleScene").RunUntil(() => game.Battle.CanMove).Click(button).Run(0.6f);

        if (closeButton is not null)
            game.Click(closeButton);

        Assert.Equal([-5, -4, -3, -2, -1], FollowToTheEnd(game));
    }

    [Fact]
    public void A_new_game_shows_the_chain_that_a_killed_run_left_open()
    {
        // The machine holds a chain broken off at -19 and a mark that level 1 was touched. A new
        // game must disregard both and begin again at -20.
        using var game = new HeadlessGame(new Machine().AtGuideStep(-19).With("GuideLevelTouched_0_1", 1));

        game.Click("新游戏").RunUntilBattleStarts().Run(0.6f);

        Assert.Equal(-20, game.GuideStep?.GuideID);
    }

    [Fact]
    public void Every_side_guide_appears_once_as_its_level_opens_and_only_after_the_main_chain()
    {
        var sideGuides = Steps.Where(step => GuideStateService.IsSideGuide(step.GuideID)).ToList();
        // At step 1 the main chain still has its last step to go, so a level with a side guide
        // shows none yet.
        using (var early = new HeadlessGame(new Machine().AtGuideStep(1)))
            Assert.Null(early.EnterGuidedLevel(7).GuideStep);

        using var game = new HeadlessGame(new Machine().AtGuideStep(2));
        // ToList enters the levels here and now. Left lazy, the query would play them only when
        // the assertion reads it.
        var seen = sideGuides.Select(step => step.ActiveLevel).Distinct()
            .SelectMany(level => FollowToTheEnd(game.EnterGuidedLevel(level))).ToList();

        // Both sides are sorted but not made distinct, so a guide that showed twice or took more
        // than one move would fail the test.
        Assert.Equal(sideGuides.Select(step => step.GuideID).Order(), seen.Order());
        Assert.Null(game.EnterGuidedLevel(7).GuideStep);
    }

    [Theory]
    [InlineData("main-04-aims", 1, "aims")]
    [InlineData("main-04-aims", 2, "")]
    [InlineData("main-13-danger", 1, "")]
    [InlineData("main-13-danger", 2, "hearts")]
    [InlineData("main-22-farewell", 1, "home")]
    [InlineData("main-22-farewell", 2, "")]
    public void A_page_of_the_lessons_frames_only_the_widgets_that_it_speaks_of(string name, int page, string widgets)
    {
        var step = Steps.Single(step => step.Name == name);
        var chain = Steps.Where(other => other.ActiveLevel == step.ActiveLevel).Min(other => other.GuideID);
        using var game = new HeadlessGame(new Machine().AtGuideStep(chain)).EnterGuidedLevel(step.ActiveLevel);
        while (game.GuideStep != step)
            game.FollowGuide();
        // Pages count from 1, so page 2 takes one more FollowGuide and page 1 takes none.
        for (var turned = 1; turned < page; turned++)
            game.FollowGuide();

        var holes = Stage.Find<GuideMaskView>()!.Holes.ToArray();
        // A widget counts as lit if its point lies in any hole. The keys are sorted before
        // comparing, so the order in which the widgets are found does not matter.
        var lit = Stage.FindAll<GuideBindable>().Where(widget => holes.Any(hole => hole.Contains(HeadlessGame.PointOf(widget.Node))));
        Assert.Equal(widgets.Split(' ', StringSplitOptions.RemoveEmptyEntries), lit.Select(widget => widget.BindingKey).Order());
    }

    [Fact]
    public void The_hole_follows_a_candy_that_spoiled_before_it_had_landed()
    {
        using var game = new HeadlessGame(new Machine().AtGuideStep(2)).EnterGuidedLevel(8);

        var hole = Stage.Find<GuideMaskView>()!.Holes[0];
        // Collects the cells whose points lie in the hole. They must match the block around an
        // angry piece exactly: up to 9 cells in the middle of a full board, but 4 in a corner.
        var lit = game.Battle.AllSlots().Select(slot => slot.GridPos).Where(cell => hole.Contains(game.PointOf(cell))).ToHashSet();

        // The candy and its neighbours, as far as the board goes.
        Assert.Contains(
            game.Battle.AllItems(),
            piece => piece.Status == EnemyStatus.Angry
                && lit.SetEquals(game.Battle.AllSlots().Select(slot => slot.GridPos)
                    .Where(cell => Math.Abs(cell.X - piece.GridPos.X) <= 1 && Math.Abs(cell.Y - piece.GridPos.Y) <= 1)));
    }

    /// <summary>The id at each move. On the way, every page must fit its box and every highlight must be found.</summary>
    /// <param name="followed">Looks at the game after each move, given the id of the step that was followed.</param>
    static List<int> FollowToTheEnd(HeadlessGame game, Action<int>? followed = null)
    {
        List<int> ids = [];
        // FollowGuide runs before the callback and the next id is added after it, so ids[^1] is
        // still the step that was just followed.
        for (; game.GuideStep is { } step; game.FollowGuide(), followed?.Invoke(ids[^1]))
        {
            // Twenty moves are allowed. A step that never gives way fails here instead of hanging
            // the run.
            Assert.True(ids.Count < 20, $"{step} never ends");
            ids.Add(step.GuideID);
            var text = Stage.Find<GuideOverlayPrefabView>()!.DialogText!;
            // Text that was shrunk to fit has a shown size that differs from its set size, so it
            // fails just as overflowing text does.
            Assert.True(text.ShownFontSize == text.FontSize && !text.Overflows, $"{step} does not fit");
            Assert.All(step.HighlightTargets, target => Assert.NotNull(GuideTargetResolver.Resolve(target, game.Battle.Node)));
        }
        return ids;
    }

    /// <summary>
    /// Wins the battle and leaves it by the next button. That either changes the scene or reports
    /// too little stamina, so the wait accepts both, and the second case is settled by restoring
    /// it.
    /// </summary>
    static void WinAndGoOn(HeadlessGame game)
    {
        game.PlayBattle(new AttentiveBot());
        game.Run(1).Click(UIManager.Instance.WinNextBtn!.Node).RunUntil(() => Stage.SceneName != "BattleScene" || game.Sees("体力不足"));
        if (game.Sees("体力不足"))
            game.Click("恢复").Step();
    }

    /// <summary>
    /// Skip, lose and menu carry on in the same game. The others end in a new game on the same
    /// Machine, which therefore starts from what was stored. A plain kill has no case of its own
    /// and goes straight to the last line, without a Dispose.
    /// </summary>
    static HeadlessGame Interrupt(HeadlessGame game, string interruption, int level)
    {
        switch (interruption)
        {
            case "skip":
                return game.Click("跳过教程");
            case "minimise, quit":
                game.LoseFocus(minimise: true).Dispose();
                break;
            case "minimise, kill":
                game.LoseFocus(minimise: true);
                break;
            case "lose":
                game.Battle.GameFail();
                return game.Run(1).Click(UIManager.Instance.ResurrectBtn!.Node).RunUntil(() => game.Battle.CanMove).Run(1);
            case "menu":
                Stage.LoadScene("StartScene");
                Assert.NotNull(game.Step().FindControl("开始闯关"));
                return game.EnterGuidedLevel(level);
            case "quit":
                game.Dispose();
                break;
        }
        return new HeadlessGame(game.Machine).EnterGuidedLevel(level);
    }
}
