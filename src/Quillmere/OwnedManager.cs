namespace Quillmere;

/// <summary>A lasting manager that its owner starts. A second one removes itself from its node.</summary>
public abstract class OwnedManager<T> : Component where T : OwnedManager<T>
{
    static readonly PerRun<T?> Registered = new();

    public static T? Instance => Registered.Value.OrNull();

    public void Init()
    {
        if (Instance == this)
            return;
        if (Instance is not null)
        {
            Node.Remove(this);
            return;
        }

        Registered.Value = (T)this;
        Stage.Keep(Node);
        OnRegistered();
    }

    protected virtual void OnRegistered() { }
}
