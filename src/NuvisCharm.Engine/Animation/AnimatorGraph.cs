namespace NuvisCharm.Engine.Animation;

/// <summary>The states of an <see cref="Animator"/>, and the transitions between them, which are tried in order.</summary>
[ContentFolder("animators")]
public sealed class AnimatorGraph : Asset, ICheckedContent
{
    /// <summary>The state in which an animator starts, and to which it returns by default.</summary>
    public const string Idle = "idle";

    public IReadOnlyDictionary<string, AnimatorState> States { get; init; } = new Dictionary<string, AnimatorState>();
    public Transition[] Transitions { get; init; } = [];

    public IEnumerable<string> FindMistakes() =>
        Transitions.SelectMany(transition => transition.From.Append(transition.To))
            .Concat(States.Values.Select(state => state.Next))
            .Append(Idle)
            .Except(States.Keys)
            .Select(name => $"there is no state '{name}'");
}

/// <summary>A clip whose bones are the nodes of those names below the animator.</summary>
public sealed class AnimatorState : Clip
{
    public bool Loop { get; init; }

    /// <summary>What follows when a state that does not loop has ended.</summary>
    public string Next { get; init; } = AnimatorGraph.Idle;

    /// <summary>Raised once each time the state is entered, not each time round a loop.</summary>
    public ClipEvent[] Events { get; init; } = [];
}

public sealed class ClipEvent
{
    public float Time { get; init; }
    public string Name { get; init; } = "";
}

public sealed class Transition
{
    /// <summary>Empty means from any state.</summary>
    public string[] From { get; init; } = [];

    public string To { get; init; } = AnimatorGraph.Idle;

    /// <summary>Must have been set, and is used up.</summary>
    public string? Trigger { get; init; }

    /// <summary>The values that bools must have.</summary>
    public Dictionary<string, bool> When { get; init; } = [];
}
