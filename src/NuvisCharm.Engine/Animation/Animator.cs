namespace NuvisCharm.Engine.Animation;

/// <summary>
/// A state machine that moves the nodes below its own. It takes at most one transition in a frame,
/// and starts afresh whenever its node is activated.
/// </summary>
public sealed class Animator(AnimatorGraph graph) : Component
{
    readonly HashSet<string> triggers = [];
    readonly HashSet<string> bools = [];
    (Node Node, Renderer? Renderer, Pose RestPose)[]? bones;
    float time;
    int eventsRaised;

    /// <summary>Raised with the name of each clip event that is passed.</summary>
    public event Action<string>? EventRaised;

    public string StateName { get; private set; } = AnimatorGraph.Idle;

    /// <summary>The state whose clip stands in for that of "idle", so that one graph serves many idle motions.</summary>
    public string IdleClip { get; init; } = AnimatorGraph.Idle;

    /// <summary>Seconds by which loops run ahead, so that neighbours do not move in step.</summary>
    public float LoopOffset { get; set; }

    AnimatorState State => graph.States[StateName == AnimatorGraph.Idle ? IdleClip : StateName];

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            bools.Add(name);
        else
            bools.Remove(name);
    }


    /// <summary>Enters a state at its start.</summary>
    public void Play(string stateName) => (StateName, time, eventsRaised) = (stateName, 0, 0);

    /// <summary>Moves on by some seconds and poses the nodes, as every frame does.</summary>
    public void Evaluate(float seconds)
    {
        time += seconds;
        if (!TakeTransition() && State is { Loop: false } ending && time >= ending.Length)
        {
            RaiseEvents();
            Play(ending.Next);
        }
        RaiseEvents();
        PoseBones();
    }

    protected override void OnAnimate() => Evaluate(Time.Delta);

    protected override void OnDisabled()
    {
        if (Node.IsActiveOnStage)
            return;
        triggers.Clear();
        bools.Clear();
        Play(AnimatorGraph.Idle);
    }

    bool TakeTransition()
    {
        foreach (var transition in graph.Transitions)
        {
            if (!CanTake(transition))
                continue;
            triggers.Remove(transition.Trigger ?? "");
            Play(transition.To);
            return true;
        }
        return false;
    }

    bool CanTake(Transition transition)
    {
        var isOpen = transition.Trigger is { } trigger ? triggers.Contains(trigger) : transition.To != StateName;
        var startsHere = transition.From.Length == 0 || Array.IndexOf(transition.From, StateName) >= 0;
        return isOpen && startsHere && Holds(transition.When);
    }

    bool Holds(Dictionary<string, bool> conditions)
    {
        foreach (var (name, value) in conditions)
        {
            if (GetBool(name) != value)
                return false;
        }
        return true;
    }

    void RaiseEvents()
    {
        while (eventsRaised < State.Events.Length && State.Events[eventsRaised] is var due && due.Time <= time)
        {
            eventsRaised++;
            EventRaised?.Invoke(due.Name);
        }
    }

    void PoseBones()
    {
        var state = State;
        var clipTime = state.Loop && state.Length > 0 ? (time + LoopOffset) % state.Length : time;
        bones ??= FindBones();
        foreach (var (node, renderer, rest) in bones)
        {
            var pose = state.Bones.TryGetValue(node.Name, out var keys) ? keys.Apply(rest, clipTime) : rest;
            // A pose is in world units, and a rectangle's place in pixels.
            var shift = (pose.Position - rest.Position) * (node is RectNode ? Sprite.PixelsPerUnit : 1);
            node.LocalPosition = new Vector3(rest.Position + shift, 0);
            node.LocalRotation = pose.Rotation;
            node.LocalScale = new Vector3(pose.Scale, 1);
            renderer?.Opacity = pose.Alpha;
        }
    }

    (Node, Renderer?, Pose)[] FindBones() =>
    [
        .. Node.Descendants()
            .Where(node => graph.States.Values.Any(state => state.Bones.ContainsKey(node.Name)))
            .Select(node => (node, node.Get<Renderer>(), PoseOf(node))),
    ];

    static Pose PoseOf(Node node) => new(node.LocalPosition.AsVector2(), node.LocalRotation, node.LocalScale.AsVector2(), Alpha: 1);
}
