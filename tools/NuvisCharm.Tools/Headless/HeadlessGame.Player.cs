namespace NuvisCharm.Tools.Headless;

// The player's eyes and hand.
public sealed partial class HeadlessGame
{
    /// <summary>Every text that is shown, without its tags.</summary>
    public List<string> Texts => [.. ShownLabels().Select(label => RichText.Plain(label.Text))];

    public bool Sees(string text) => Texts.Exists(shown => shown.Contains(text));

    public HeadlessGame MoveTo(Vector2 screenPoint)
    {
        Loop.Input.MovePointer(screenPoint);
        return Step();
    }

    public HeadlessGame Press(Key key = Key.PointerPrimary)
    {
        Loop.Input.Press(key);
        return Step();
    }

    public HeadlessGame Release(Key key = Key.PointerPrimary)
    {
        Loop.Input.Release(key);
        return Step();
    }

    /// <summary>
    /// Another window takes the focus for a frame, as a notification might, and gives it back. Whatever the hand held, the
    /// game has lost, and its release goes to that window.
    /// </summary>
    /// <param name="minimise">The window is also minimised, and takes no frame until it is restored.</param>
    public HeadlessGame LoseFocus(bool minimise = false)
    {
        Loop.SetFocus(false);
        if (minimise)
        {
            Loop.SetPaused(true);
            Loop.SetPaused(false);
        }
        Step();
        Loop.SetFocus(true);
        return Step();
    }

    public HeadlessGame Wheel(float notches)
    {
        Loop.Input.TurnWheel(notches);
        return Step();
    }

    public HeadlessGame Click(Vector2 screenPoint, Key key = Key.PointerPrimary) => MoveTo(screenPoint).Press(key).Release(key);

    /// <summary>Clicks where the node is, whatever may lie over it.</summary>
    public HeadlessGame Click(Node node) => Click(PointOf(node));

    /// <summary>Clicks the control with this caption or node name, waiting a moment for the pointer to be able to reach it.</summary>
    public HeadlessGame Click(string captionOrName)
    {
        RunUntil(
            () => FindControl(captionOrName) is not null,
            withinSeconds: 2,
            what: $"a control \"{captionOrName}\" among [{string.Join(", ", Texts)}]");
        return Click(FindControl(captionOrName)!.Node);
    }

    /// <summary>Presses at the first point, moves through the others and lets go.</summary>
    public HeadlessGame DragThrough(params IReadOnlyList<Vector2> screenPoints)
    {
        MoveTo(screenPoints[0]).Press();
        foreach (var point in screenPoints.Skip(1))
            MoveTo(point);
        return Release();
    }

    /// <summary>The control with this caption or node name that the pointer can reach.</summary>
    public Control? FindControl(string captionOrName) =>
        Stage.FindAll<Control>().Find(control => IsCalled(control, captionOrName) && CanReach(control));

    public static List<Control> ReachableControls() => Stage.FindAll<Control>().FindAll(CanReach);

    public static bool IsCalled(Control control, string captionOrName) =>
        control.Node.Name == captionOrName
            || control.Node.GetAllInChildren<Label>().Exists(label => RichText.Plain(label.Text) == captionOrName);

    public static Vector2 PointOf(Node node) => node is RectNode rect ? rect.ScreenBounds.Center : Camera.ScreenPointOf(node);

    public static IEnumerable<Label> ShownLabels() =>
        Stage.FindAll<Label>().Where(label => label is { IsActiveAndEnabled: true, Text.Length: > 0 });

    static bool CanReach(Control control) => PointerEvents.HandlerAt<IPressHandler>(PointOf(control.Node)) == control;
}
