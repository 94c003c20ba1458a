/*
 * Tracks which components each phase must call. Component.Refresh calls Add when a component
 * starts to run; RunFirstFrames empties the queue of newcomers, and Run calls one phase's hook.
 * Disabling removes nothing here: both passes check a component's state when they reach it.
 */
using System.Reflection;

namespace NuvisCharm.Engine.Scenes;

enum FramePhase { Fixed, Frame, Animation, Late, Camera }

/// <summary>For each phase of a frame, the running components that override its hook. The rest cost nothing.</summary>
sealed class HookLists
{
    static readonly PerRun<HookLists> Holder = new(() => new HookLists());
    static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    static readonly Dictionary<Type, FramePhase[]> PhasesByType = [];

    readonly List<Component>[] lists = [.. Phases.Select(_ => new List<Component>())];
    /// <summary>
    /// Arrival breaks ties, as the queue itself keeps no order among equal priorities.
    /// </summary>
    readonly PriorityQueue<Component, (int Priority, long Arrival)> newcomers = new();
    long arrivals;

    public static HookLists Current => Holder.Value;

    public void Add(Component component)
    {
        if (!component.HasHadFirstFrame)
            newcomers.Enqueue(component, (component.StartPriority, arrivals++));

        foreach (var phase in PhasesOf(component.GetType()))
        {
            // Re-enabled before Run dropped it, a component keeps its old place and is not listed
            // twice.
            if ((component.ListedPhases & Bit(phase)) != 0)
                continue;
            component.ListedPhases |= Bit(phase);
            lists[(int)phase].Add(component);
        }
    }

    public void RunFirstFrames()
    {
        while (newcomers.TryDequeue(out var component, out _))
        {
            // A component enabled twice before its first frame is queued twice; the second entry
            // fails this test.
            if (component is { IsActiveAndEnabled: true, HasHadFirstFrame: false, Node.IsDoomed: false })
                Log.Guard(component, static newcomer => newcomer.RaiseFirstFrame());
        }
    }

    public void Run(FramePhase phase)
    {
        var list = lists[(int)phase];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedPhases &= ~Bit(phase);
                continue;
            }

            // Compacts in place: if the second of three is disabled, the third moves to index 1
            // and the slot at index 2 is cut afterwards.
            list[kept++] = component;
            // What a routine has just put on the stage is posed before it is first drawn.
            if (component.HasHadFirstFrame || phase == FramePhase.Animation)
                Log.Guard((component, phase), static call => call.component.Raise(call.phase));
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    static int Bit(FramePhase phase) => 1 << (int)phase;

    static FramePhase[] PhasesOf(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out var phases))
        {
            phases = FindOverrides(type);
            PhasesByType[type] = phases;
        }
        return phases;
    }

    static FramePhase[] FindOverrides(Type type) => [.. Phases.Where(phase => Overrides(type, Component.HookName(phase)))];

    /// <summary>
    /// Reflection reports the most derived class that declares the hook, so Component here means no
    /// override.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
