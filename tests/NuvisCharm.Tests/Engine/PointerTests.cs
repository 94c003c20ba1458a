/*
 * Feeds pointer input to a headless game and checks which buttons, toggles and lists react.
 * AddButton and AddList build the pieces on one canvas, and each button writes its name into the
 * shared list of clicks. Helpers such as Click and DragThrough drive whole gestures, while tests
 * that care about timing queue raw events on the loop's input and step afterwards.
 */
namespace NuvisCharm.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, and the canvas below needs the stage of a game
    /// that already exists.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Bare();
    readonly RectNode screen = Stage.Add(Canvas.Create().Rect);
    readonly List<string> clicks = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        AddButton(screen, "left", x: -300);
        AddButton(screen, "middle");

        // The first drag starts on the middle button and ends on the left one, so neither is
        // clicked. The second strays to the corner but ends where it began, which counts.
        game.DragThrough(Screen.Center, Screen.Center - new Vector2(300, 0));
        game.DragThrough(Screen.Center, Vector2.Zero, Screen.Center);

        Assert.Equal(["middle"], clicks);
    }

    [Fact]
    public void A_double_click_within_one_frame_is_seen_whole()
    {
        AddButton(screen, "button");
        game.Loop.Input.MovePointer(Screen.Center);
        for (var i = 0; i < 2; i++)
        {
            game.Loop.Input.Press(Key.PointerPrimary);
            game.Loop.Input.Release(Key.PointerPrimary);
        }
        // The pointer has left before any frame runs, so both clicks must be judged by where it
        // was when each event came in.
        game.Loop.Input.MovePointer(Vector2.Zero);

        game.Step(5);

        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// The first pair is pressed at 1 s and released 0.1 ms later. A second pair 0.3 ms after that
    /// on the same spot is dropped as an echo. After 200 ms, or 300 units away, it is a click of
    /// its own and reaches a card, because the first click has closed the dialog.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0, "confirm")]
    [InlineData(200, 0, "confirm card")]
    [InlineData(0.3, 300, "confirm card")]
    public void A_click_that_the_window_manager_passes_on_twice_counts_once(double gapMilliseconds, float moved, string expected)
    {
        var dialog = Stage.Add(Canvas.Create(sortingOrder: 5).Rect);
        AddButton(dialog, "confirm").Clicked += () => dialog.Active = false;
        AddButton(screen, "card");
        AddButton(screen, "card", x: 300);
        var input = game.Loop.Input;

        var at = TimeSpan.FromSeconds(1);
        foreach (var x in new[] { 0, moved })
        {
            input.MovePointer(Screen.Center + new Vector2(x, 0));
            input.Press(Key.PointerPrimary, at);
            input.Release(Key.PointerPrimary, at += TimeSpan.FromMilliseconds(0.1));
            at += TimeSpan.FromMilliseconds(gapMilliseconds);
        }
        game.Step(5);

        Assert.Equal(expected.Split(' '), clicks);
    }

    [Fact]
    public void A_press_whose_release_the_window_never_hears_clicks_nothing_and_drags_nothing()
    {
        var (view, rows) = AddList();
        var row = HeadlessGame.PointOf(rows[0].Node);
        var beside = row + new Vector2(300, 0);
        // AddButton centres the button vertically; it is placed again at the height of the first
        // row so that a level move leads from the row to it.
        AddButton(screen, "beside", x: 300).Rect.Place(Anchor.Center, 300, row.Y - Screen.Center.Y, 200, 200);
        var start = view.NormalizedPosition;

        game.MoveTo(beside).Press();
        game.Loop.SetPaused(true);
        game.Loop.SetPaused(false);
        // Were the press before the pause still held, this release over the button would click it.
        // The one click expected comes from the next line, which presses and releases there.
        game.MoveTo(row).Press().MoveTo(beside).Release();
        game.Press().Release();
        game.MoveTo(row).Press();
        game.Loop.SetFocus(false);
        game.Loop.SetFocus(true);
        // Were the press on the row still held, this move would drag the list. The extra run
        // leaves time for any glide to show.
        game.MoveTo(row + new Vector2(0, 300)).Release().Run(1);

        Assert.Equal(["beside"], clicks);
        Assert.Equal(start, view.NormalizedPosition);
    }

    /// <summary>
    /// A group that blocks but is not interactable swallows the click, so nobody gets it. One that
    /// does not block lets the click through to the canvas below. SingleOrDefault also fails if
    /// both buttons were clicked.
    /// </summary>
    [Theory]
    [InlineData(true, true, "over")]
    [InlineData(true, false, null)]
    [InlineData(false, true, "under")]
    public void The_higher_canvas_is_asked_first(bool blocksRaycasts, bool interactable, string? clicked)
    {
        var dialog = Stage.Add(Canvas.Create(sortingOrder: 5).Rect);
        dialog.Add(new CanvasGroup { BlocksRaycasts = blocksRaycasts, Interactable = interactable });
        AddButton(dialog, "over");
        AddButton(Stage.Add(Canvas.Create().Rect), "under");

        game.Click(Screen.Center);

        Assert.Equal(clicked, clicks.SingleOrDefault());
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_it_springs_back_from_its_end()
    {
        var (view, rows) = AddList();
        var start = HeadlessGame.PointOf(rows[1].Node);

        // The cells alone are 1000 high in a window of 400, which leaves 600 to scroll, so a pull
        // of 900 overshoots. The run gives the list time to spring back to 0, its lower end.
        game.DragThrough(start, start + new Vector2(0, 100), start + new Vector2(0, 900)).Run(2);

        Assert.Empty(clicks);
        Assert.Equal(0, view.NormalizedPosition, precision: 3);
        game.Click(rows[^1].Node);
        Assert.Equal(["row 4"], clicks);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_flick_glides_on_only_when_it_is_let_go(bool losesFocus, bool glides)
    {
        var (view, rows) = AddList();
        var start = HeadlessGame.PointOf(rows[1].Node);
        game.MoveTo(start).Press().MoveTo(start + new Vector2(0, 100)).MoveTo(start + new Vector2(0, 200));
        var held = view.NormalizedPosition;

        // Both ways end the drag at the same speed; only a real release may turn that speed into a
        // glide.
        _ = losesFocus ? game.LoseFocus() : game.Release();
        game.Run(1);

        Assert.Equal(glides, view.NormalizedPosition != held);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_and_hidden_rows_cannot_be_clicked()
    {
        var (view, rows) = AddList();
        // Row 3 lies below the two rows that show, so the mask has to cut off clicks as well as
        // drawing.
        game.Click(rows[3].Node);
        Assert.Empty(clicks);

        game.MoveTo(Screen.Center).Wheel(-50);
        Assert.Equal(0, view.NormalizedPosition);
        game.Wheel(50);
        Assert.Equal(1, view.NormalizedPosition);
    }

    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        screen.Add(new ToggleGroup());
        var first = screen.AddRect("first").Place(Anchor.Center, -200, 0, 200, 200).Add(new Toggle { IsOn = true });
        var second = screen.AddRect("second").Place(Anchor.Center, 200, 0, 200, 200).Add(new Toggle());

        // The first click moves the choice to the second toggle; the second click would switch it
        // off, which the group refuses.
        game.Click(second.Node).Click(second.Node);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    Button AddButton(RectNode parent, string name, float x = 0)
    {
        var button = parent.AddRect(name).Place(Anchor.Center, x, 0, 200, 200).Add(new Button());
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    /// <summary>Five rows, of which two show.</summary>
    (ScrollView View, Button[] Rows) AddList()
    {
        var window = screen.AddRect("window").Place(Anchor.Center, 0, 0, 200, 400);
        window.Add(new RectMask());
        var content = window.AddRect("content").Place(Anchor.Top, 0, 0, 200, 0);
        content.Pivot = Anchor.Top;
        content.Add(new GridLayout { CellSize = new Vector2(200) });
        // The content starts with height 0 and takes its height from the grid. Its pivot at the
        // top makes it grow downwards.
        content.Add(new SizeFitter { FitHeight = true });
        Button[] rows = [.. Enumerable.Range(0, 5).Select(row => AddButton(content, $"row {row}"))];
        var view = window.Add(new ScrollView { Content = content });
        // One frame lets the layout place the rows; before it, their positions and the scroll
        // position mean nothing to a caller.
        game.Step();
        return (view, rows);
    }
}
