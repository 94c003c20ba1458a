namespace NuvisCharm.Engine.Scenes;

/// <summary>A component of which one runs at a time: the first registers, and a later copy destroys its own node.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static readonly PerRun<T?> Holder = new();

    /// <summary>The registered one, for code that never runs without it.</summary>
    public static T Required => Registered ?? throw new InvalidOperationException($"No {typeof(T).Name} is running.");

    protected static T? Registered => Holder.Value;

    /// <summary>Whether the registered one outlives its scene.</summary>
    protected virtual bool IsKept => false;

    /// <summary>The registered one, else the first active one on the stage, else one on a new node named after the class.</summary>
    protected static T FindOrCreate(Func<T> create, string? nodeName = null) =>
        Registered ?? Stage.Find<T>() ?? Stage.Add(new Node(nodeName ?? typeof(T).Name)).Add(create());

    protected virtual void OnRegistered() { }
    protected virtual void OnUnregistered() { }

    protected override void OnCreated()
    {
        if (Registered is not null)
        {
            Node.DestroyNow();
            return;
        }

        Holder.Value = (T)this;
        if (IsKept)
            Stage.Keep(Node);
        OnRegistered();
    }

    protected sealed override void OnDestroyed()
    {
        if (Registered != this)
            return;
        Holder.Value = null;
        OnUnregistered();
    }
}
