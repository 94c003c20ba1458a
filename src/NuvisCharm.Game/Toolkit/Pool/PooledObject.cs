namespace NuvisCharm.Toolkit;

/// <summary>Marks a copy that came from the <see cref="ObjectPoolManager"/>.</summary>
public class PooledObject : Component
{
    public Template? SourcePrefab { get; set; }
    public bool IsInPool { get; set; }

    /// <summary>Runs as the copy goes back, while it is still active.</summary>
    public virtual void OnReturn() => Node.Get<IRecyclable>()?.OnRecycled();
}
