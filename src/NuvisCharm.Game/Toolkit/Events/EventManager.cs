namespace NuvisCharm.Toolkit;

/// <summary>
/// The typed bus through which the model tells its views that something changed. A dispatch calls,
/// at once and in order, the handlers that were registered when it began.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    static readonly PerRun<bool> IsDestroying = new();

    readonly Dictionary<Type, Delegate> eventHandlers = [];

    /// <summary>Made on first use. Null only once the game is shutting down and the bus is gone.</summary>
    public static EventManager? Instance => IsDestroying.Value ? Registered : FindOrCreate(static () => new EventManager());

    protected override bool IsKept => true;

    /// <summary>Never makes a bus, and so is the form to use while being disabled or destroyed.</summary>
    public static void RemoveListenerIfExists<T>(Action<T> handler) => Registered?.RemoveListener(handler);

    /// <summary>Lets a bus be made again after one was destroyed. Every boot starts out that way.</summary>
    public static void ResetStatics() => IsDestroying.Value = false;

    public void AddListener<T>(Action<T> handler) => eventHandlers[typeof(T)] = HandlersOf<T>() + handler;

    public void RemoveListener<T>(Action<T> handler)
    {
        if (HandlersOf<T>() - handler is { } rest)
            eventHandlers[typeof(T)] = rest;
        else
            eventHandlers.Remove(typeof(T));
    }

    public void Dispatch<T>(T eventData) => HandlersOf<T>()?.Invoke(eventData);

    public void Clear() => eventHandlers.Clear();

    protected override void OnQuit() => IsDestroying.Value = true;

    protected override void OnUnregistered()
    {
        IsDestroying.Value = true;
        Clear();
    }

    Action<T>? HandlersOf<T>() => (Action<T>?)eventHandlers.GetValueOrDefault(typeof(T));
}
