/*
 * Keeps one PoolObject per name hash and hands out nodes from them. Asking by template makes a
 * missing pool on the spot, while asking by name or hash gives null for an unknown one.
 * PreloadedPools lists the pools to build in OnCreated and also records those added later.
 */
namespace Quillmere.Pool;

/// <summary>A lasting registry of pools by name. The newest manager is the registered one.</summary>
public sealed class PoolsManager : Component
{
    const int RunTimePoolSize = 20;

    static readonly PerRun<PoolsManager?> Registered = new();

    readonly Dictionary<int, PoolObject> pools = [];

    /// <summary>
    /// Without a live registered manager, a new one is made on a kept node; OnCreated is what
    /// registers it.
    /// </summary>
    public static PoolsManager Instance => Registered.Value.OrNull() ?? Stage.Keep(new Node(nameof(PoolsManager))).Add(new PoolsManager());

    public List<PoolData> PreloadedPools { get; init; } = [];

    public PoolObject? GetPool(string name) => GetPool(NameHash.Of(name));

    public PoolObject? GetPool(int hash)
    {
        Log.Error($"GetPoolObject hash:{hash}");
        return pools.GetValueOrDefault(hash);
    }

    /// <summary>A template that has no pool yet gets one.</summary>
    public Node? GetEntity(Template template)
    {
        var hash = NameHash.Of(template.Name);
        if (!pools.ContainsKey(hash))
            AddPoolData(template);
        return GetEntity(hash);
    }

    public Node? GetEntity(int hash) => pools.GetValueOrDefault(hash)?.GetEntity();

    public T? GetEntity<T>(Template template) where T : class => GetEntity(template)?.Get<T>();
    public T? GetEntity<T>(string name) where T : class => GetEntity<T>(NameHash.Of(name));
    public T? GetEntity<T>(int hash) where T : class => pools.GetValueOrDefault(hash)?.GetEntity<T>();

    public void AddPoolData(Template template)
    {
        // The list is checked by name, not the dictionary by hash, so a listed name is never added
        // twice here.
        if (PreloadedPools.Exists(known => known.Name == template.Name))
            return;
        var data = new PoolData(template.Name, template, RunTimePoolSize);
        PreloadedPools.Add(data);
        CreatePool(data);
    }

    protected override void OnCreated()
    {
        Registered.Value = this;
        Stage.Keep(Node);
        PreloadedPools.ForEach(CreatePool);
    }

    void CreatePool(PoolData data)
    {
        var hash = NameHash.Of(data.Name);
        // The indexer replaces an earlier pool of the same hash, so of two preloaded entries with
        // one name the later wins.
        pools[hash] = new PoolObject(data.Name, data.Template, data.Size);
        Log.Error($"Add hash:{hash}");
    }

    public sealed record PoolData(string Name, Template Template, int Size);
}
