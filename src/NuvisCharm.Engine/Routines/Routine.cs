namespace NuvisCharm.Engine.Routines;

/// <summary>
/// Steps spread over frames. They run at once up to their first wait. Stopping disposes the
/// iterators, so that <c>finally</c> runs, and whoever waits on a stopped or failed routine goes on.
/// </summary>
public sealed class Routine
{
    /// <summary>Forgives the rounding of summed frame times: half a second is 30 frames, not 31.</summary>
    const double Tolerance = 1e-5;

    readonly Stack<IEnumerator<Wait>> stack = new();
    List<Routine>? waiters;
    Wait wait;
    int waitingSinceFrame;
    double deadline;
    bool isStepping;

    internal Routine(IEnumerator<Wait> steps) => stack.Push(steps);

    public bool IsRunning { get; private set; } = true;

    internal bool IsWaitingForFixedStep => IsRunning && wait.Kind == WaitKind.FixedStep;

    internal bool IsDue => IsRunning && wait.Kind switch
    {
        WaitKind.Routine => !((Routine)wait.Target!).IsRunning,
        WaitKind.FixedStep => false,
        _ when Time.FrameCount == waitingSinceFrame => false,
        WaitKind.Seconds => Time.Now >= deadline,
        WaitKind.RealSeconds => Time.RealNow >= deadline,
        _ => true,
    };

    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed from inside itself; Step does it once the iterator yields.
        if (!isStepping)
            Unwind();
    }

    internal void Step()
    {
        isStepping = true;
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!TryMoveNext(steps))
                Dispose(stack.Pop());
            else if (BeginWaiting(steps.Current))
                break;
        }
        isStepping = false;

        if (!IsRunning)
            Unwind();
        else if (stack.Count == 0)
            Finish();
    }

    static bool TryMoveNext(IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    static void Dispose(IEnumerator<Wait> steps) => Log.Guard(steps, static iterator => iterator.Dispose());

    bool BeginWaiting(Wait next)
    {
        switch (next.Kind)
        {
            case WaitKind.Nested:
                if (next.Target is IEnumerator<Wait> nested)
                    stack.Push(nested);
                return false;
            case WaitKind.Routine:
                if (next.Target is not Routine { IsRunning: true } other)
                    return false;
                other.waiters ??= [];
                other.waiters.Add(this);
                break;
        }

        wait = next;
        waitingSinceFrame = Time.FrameCount;
        deadline = (next.Kind == WaitKind.RealSeconds ? Time.RealNow : Time.Now) + next.Duration - Tolerance;
        return true;
    }

    void Finish()
    {
        IsRunning = false;
        if (waiters is null)
            return;
        foreach (var waiter in waiters)
        {
            if (waiter.IsRunning && waiter.wait.Target == this)
                waiter.Step();
        }
    }

    void Unwind()
    {
        while (stack.TryPop(out var steps))
            Dispose(steps);
    }
}
