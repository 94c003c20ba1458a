namespace NuvisCharm.Guide;

/// <summary>Asks the trigger of a step to start it.</summary>
public readonly record struct ShowGuidEvent(int GuidId)
{
    /// <summary>The value that side guides answer to. The main chain's step of the same number does so too.</summary>
    public const int AllSideGuides = -10;

    public static void Trigger(int guidId) => EventManager.Instance?.Dispatch(new ShowGuidEvent(guidId));
}
