namespace NuvisCharm.Toolkit;

/// <summary>Recycles the nodes of one scene, by template. Resting copies sit under a child named like their template.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    const int UnconfiguredInitialSize = 100;
    const int UnconfiguredMaxSize = 200;

    readonly Dictionary<Template, (PoolConfig Config, Queue<Node> Resting)> pools = [];
    readonly Dictionary<Template, int> createdCounts = [];

    public static ObjectPoolManager Instance => FindOrCreate(static () => new ObjectPoolManager());

    public List<PoolConfig> PoolConfigs { get; init; } = [];

    /// <summary>
    /// An active copy, or null when the pool is exhausted. It goes to <paramref name="parent"/>'s
    /// place, and becomes its child if <paramref name="isSetParent"/> is set.
    /// </summary>
    public Node? GetObject(Template? template, Node? parent = null, bool isSetParent = true)
    {
        if (template is null || Take(template) is not { } copy)
            return null;

        copy.Get<PooledObject>()?.IsInPool = false;
        copy.Active = true;
        if (parent is null)
            return copy;

        if (isSetParent)
        {
            copy.SetParent(parent);
            copy.LocalPosition = Vector3.Zero;
        }
        else
        {
            copy.Position = parent.Position;
        }
        return copy;
    }

    public T? GetObject<T>(Template? template, Node? parent = null, bool isSetParent = true) where T : class =>
        GetObject(template, parent, isSetParent)?.Get<T>();

    /// <summary>Takes a copy back, with any others attached to it. What is no copy of this manager's is destroyed.</summary>
    public void ReturnObject(Node? copy)
    {
        if (copy is not { IsAlive: true })
            return;
        if (copy.Get<PooledObject>() is not { SourcePrefab: { } template } marker || !pools.TryGetValue(template, out var pool))
        {
            copy.Destroy();
            return;
        }
        if (marker.IsInPool)
            return;

        copy.SetParent(null);
        foreach (var attached in copy.GetAllInChildren<PooledObject>())
        {
            if (attached != marker)
                ReturnObject(attached.Node);
        }

        copy.SetParent(HolderOf(template));
        marker.OnReturn();
        copy.Active = false;
        // A hook that ran on the way may have returned it already.
        if (marker.IsInPool)
            return;
        marker.IsInPool = true;
        pool.Resting.Enqueue(copy);
    }

    public void RegisterNewPool(PoolConfig config)
    {
        if (config.Template is not { } template || pools.ContainsKey(template))
            return;

        var holder = HolderOf(template);
        var resting = new Queue<Node>();
        createdCounts[template] = 0;
        for (var i = 0; i < config.InitialSize; i++)
        {
            var copy = holder.AddChild(CreateNewObject(template));
            copy.GetOrAdd<PooledObject>().IsInPool = true;
            resting.Enqueue(copy);
        }
        pools[template] = (config, resting);
    }

    /// <summary>A new, inactive copy.</summary>
    public Node CreateNewObject(Template template)
    {
        var copy = template.Create();
        copy.Active = false;
        copy.GetOrAdd<PooledObject>().SourcePrefab = template;
        createdCounts[template] = createdCounts.GetValueOrDefault(template) + 1;
        copy.SetParent(Node);
        return copy;
    }

    protected override void OnRegistered() => PoolConfigs.ForEach(RegisterNewPool);

    protected override void OnUnregistered()
    {
        pools.Clear();
        createdCounts.Clear();
    }

    Node? Take(Template template)
    {
        if (!pools.ContainsKey(template))
        {
            Log.Warning($"对象池未注册预制体: {template.Name}  执行运行时注册");
            RegisterNewPool(new PoolConfig(template, UnconfiguredInitialSize, UnconfiguredMaxSize));
        }

        var (config, resting) = pools[template];
        while (resting.TryDequeue(out var copy))
        {
            if (copy.IsAlive)
                return copy;
        }

        if (config.AllowExpansion && (config.MaxSize == 0 || createdCounts[template] < config.MaxSize))
            return CreateNewObject(template);
        Log.Warning($"对象池已满: {template.Name}");
        return null;
    }

    Node HolderOf(Template template)
    {
        foreach (var child in Node.Children)
        {
            // A copy made when the pool ran dry stands here too, under the same name.
            if (child.Name == template.Name && child.Template is null)
                return child;
        }
        return Node.AddChild(template.Name);
    }
}
