namespace NuvisCharm.Engine.Scenes;

/// <summary>The loaded scene, and the nodes that are kept from one scene to the next.</summary>
public static class Stage
{
    static readonly Queue<Node> Doomed = new();
    static IReadOnlyDictionary<string, Action<Node>> builders = null!;
    static string? pendingScene;

    /// <summary>Raised with the scene's name, after its components are created and before their first frame.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Empty until the first scene loads.</summary>
    public static string SceneName => SceneRoot.Name;

    internal static Node SceneRoot { get; private set; } = null!;
    internal static Node KeptRoot { get; private set; } = null!;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void LoadScene(string name)
    {
        if (builders.ContainsKey(name))
            pendingScene = name;
        else
            Log.Error($"There is no scene named \"{name}\".");
    }

    /// <summary>Puts a node at the top of the current scene.</summary>
    public static T Add<T>(T node) where T : Node => SceneRoot.AddChild(node);

    /// <summary>Puts a node among those that survive scene loads.</summary>
    public static T Keep<T>(T node) where T : Node => KeptRoot.AddChild(node);

    /// <summary>The first such component in the scene, or else among the kept nodes.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        SceneRoot.GetInChildren<T>(includeInactive) ?? KeptRoot.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        KeptRoot.GetAllInChildren(includeInactive, SceneRoot.GetAllInChildren<T>(includeInactive));

    /// <summary>Every node, active or not; those of the scene come first.</summary>
    public static IEnumerable<Node> AllNodes() => SceneRoot.Descendants().Concat(KeptRoot.Descendants());

    public static Node? FindNode(string name, bool includeInactive = false) =>
        FindBelow(SceneRoot, name, includeInactive) ?? FindBelow(KeptRoot, name, includeInactive);

    internal static void Begin(IReadOnlyDictionary<string, Action<Node>> scenes)
    {
        builders = scenes;
        pendingScene = null;
        SceneLoaded = null;
        Doomed.Clear();
        SceneRoot = new Node("") { IsRoot = true, Active = true };
        KeptRoot = new Node("") { IsRoot = true, Active = true };
    }

    internal static void End()
    {
        SceneRoot.DestroyNow();
        KeptRoot.DestroyNow();
    }

    internal static void LoadPendingScene()
    {
        if (pendingScene is not { } name)
            return;
        pendingScene = null;

        SceneRoot.DestroyNow();
        SceneRoot = new Node(name) { Active = false, IsRoot = true };
        Log.Guard(SceneRoot, builders[name]);
        SceneRoot.Active = true;
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            Log.Guard(name, listener);
    }

    internal static void Doom(Node node) => Doomed.Enqueue(node);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    internal static void Broadcast(Action<Component> hook)
    {
        foreach (var component in FindAll<Component>().OrderBy(component => component.StartPriority))
        {
            if (component.IsActiveAndEnabled)
                Log.Guard(component, hook);
        }
    }

    static Node? FindBelow(Node parent, string name, bool includeInactive)
    {
        foreach (var child in parent.ChildList)
        {
            if (!includeInactive && !child.IsActiveOnStage)
                continue;
            if ((child.Name == name ? child : FindBelow(child, name, includeInactive)) is { } found)
                return found;
        }
        return null;
    }
}
