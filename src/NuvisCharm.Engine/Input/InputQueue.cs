namespace NuvisCharm.Engine.Input;

/// <summary>
/// What the host has seen of pointer and keys. A frame takes at most one press or release, and the
/// pointer rests while it does, so that the quickest click or flick is still seen whole and in place.
/// </summary>
public sealed class InputQueue
{
    /// <summary>
    /// A window manager that catches a click on its way to the window may hand the window that click a second time,
    /// within a millisecond. No hand presses again on the same spot so soon, so such a press is taken for that echo.
    /// </summary>
    public static readonly TimeSpan EchoTime = TimeSpan.FromMilliseconds(20);

    readonly Queue<Entry> entries = new();
    readonly Released?[] lastReleases = new Released?[Enum.GetValues<Key>().Length];
    Vector2 queuedPosition;

    enum Kind { Move, Wheel, Press, Release, LetGo }

    public void MovePointer(Vector2 screenPoint)
    {
        queuedPosition = screenPoint;
        entries.Enqueue(new Entry(Kind.Move, screenPoint));
    }

    public void TurnWheel(float notches) => entries.Enqueue(new Entry(Kind.Wheel, new Vector2(0, notches)));

    /// <param name="seenAt">When the window system saw it, on a clock of its own; without it, no press counts as an echo.</param>
    public void Press(Key key, TimeSpan? seenAt = null)
    {
        if (seenAt is { } time && lastReleases[(int)key] is { } release
            && time - release.Time < EchoTime && release.Position == queuedPosition)
            return;
        entries.Enqueue(new Entry(Kind.Press, default, key));
    }

    /// <param name="seenAt">As for <see cref="Press"/>.</param>
    public void Release(Key key, TimeSpan? seenAt = null)
    {
        lastReleases[(int)key] = seenAt is { } time ? new Released(time, queuedPosition) : null;
        entries.Enqueue(new Entry(Kind.Release, default, key));
    }

    /// <summary>
    /// The window has lost the pointer and keys, and may never hear them come up: whatever is held comes up now, one in each
    /// frame, as cancelled rather than released (<see cref="InputState.WasCancelled"/>).
    /// </summary>
    public void LetGo() => entries.Enqueue(new Entry(Kind.LetGo, default));

    internal void Deliver()
    {
        var state = InputState.Current;
        var restingAt = state.Position;
        state.Wheel = 0;
        state.Changed = null;
        state.IsLetGo = false;
        while (state.Changed is null && entries.TryPeek(out var entry))
        {
            // The last place of a drag gets a frame of its own before the button comes up.
            if (entry.Kind == Kind.Release && state.Position != restingAt)
                return;
            // It stays at the head until nothing is held.
            if (entry.Kind == Kind.LetGo)
            {
                if (!LetGoOfOne(state))
                    entries.Dequeue();
                continue;
            }
            Apply(entries.Dequeue(), state);
        }
    }

    static bool LetGoOfOne(InputState.Snapshot state)
    {
        var held = Array.IndexOf(state.Held, true);
        if (held < 0)
            return false;
        state.Held[held] = false;
        state.Changed = (Key)held;
        state.IsLetGo = true;
        return true;
    }

    static void Apply(Entry entry, InputState.Snapshot state)
    {
        var isPress = entry.Kind == Kind.Press;
        if (entry.Kind == Kind.Move)
        {
            state.Position = entry.Amount;
        }
        else if (entry.Kind == Kind.Wheel)
        {
            state.Wheel += entry.Amount.Y;
        }
        else if (state.Held[(int)entry.Key] != isPress)
        {
            state.Held[(int)entry.Key] = isPress;
            state.Changed = entry.Key;
        }
    }

    readonly record struct Entry(Kind Kind, Vector2 Amount, Key Key = default);

    readonly record struct Released(TimeSpan Time, Vector2 Position);
}
