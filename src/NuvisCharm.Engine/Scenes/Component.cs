namespace NuvisCharm.Engine.Scenes;

/// <summary>
/// Behaviour on a node. Hooks run in this order: created (when the node is first active), enabled,
/// first frame, then in every frame fixed step, frame, animate, late frame and camera, and at last
/// disabled and destroyed. A hook that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    List<Routine>? routines;
    bool isCreated;
    bool isDestroyed;

    public Node Node { get; internal set; } = null!;

    /// <summary>False once it is destroyed. See also <see cref="Liveness.OrNull{T}(T)"/>.</summary>
    public bool IsAlive => !isDestroyed;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active on the stage.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Among components that start together, the lowest is first.</summary>
    public virtual int StartPriority => 0;

    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>One bit for each <see cref="FramePhase"/> whose list holds this component.</summary>
    internal int ListedPhases { get; set; }

    /// <summary>
    /// Runs the steps until they end, the node is deactivated or this is destroyed. On an inactive node they never start.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (isDestroyed || !Node.IsActiveOnStage)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        RoutineRunner.Current.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnAnimate() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnCameraFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnPause(bool isPaused) { }
    protected virtual void OnFocus(bool hasFocus) { }
    protected virtual void OnQuit() { }

    internal static string HookName(FramePhase phase) => phase switch
    {
        FramePhase.Fixed => nameof(OnFixedStep),
        FramePhase.Frame => nameof(OnFrame),
        FramePhase.Animation => nameof(OnAnimate),
        FramePhase.Late => nameof(OnLateFrame),
        _ => nameof(OnCameraFrame),
    };

    internal void Raise(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Fixed: OnFixedStep(); break;
            case FramePhase.Frame: OnFrame(); break;
            case FramePhase.Animation: OnAnimate(); break;
            case FramePhase.Late: OnLateFrame(); break;
            default: OnCameraFrame(); break;
        }
    }

    internal void RaiseFirstFrame()
    {
        HasHadFirstFrame = true;
        OnFirstFrame();
    }

    internal void RaisePause(bool isPaused) => OnPause(isPaused);
    internal void RaiseFocus(bool hasFocus) => OnFocus(hasFocus);
    internal void RaiseQuit() => OnQuit();

    /// <summary>Runs the hooks that the node's state now calls for. Any of them may change that state again.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isDestroyed && Node.IsActiveOnStage)
        {
            isCreated = true;
            Log.Guard(this, static self => self.OnCreated());
        }

        if (isDestroyed || !Node.IsActiveOnStage)
            StopAllRoutines();

        var shouldRun = Enabled && !isDestroyed && Node.IsActiveOnStage;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            HookLists.Current.Add(this);
            Log.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void Destroy()
    {
        if (isDestroyed)
            return;
        isDestroyed = true;
        Refresh();
        if (isCreated)
            Log.Guard(this, static self => self.OnDestroyed());
    }
}
