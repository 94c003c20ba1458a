namespace NuvisCharm.Engine.Scenes;

/// <summary>
/// A named place with ordered children and components. A new node is off the stage, where nothing
/// runs; its components are created when it is first active on the stage.
/// </summary>
public partial class Node(string name)
{
    static readonly Stack<List<Component>> SpareLists = new();

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;

    public string Name { get; set; } = name;

    /// <summary>Null for the top nodes of a scene.</summary>
    public Node? Parent => parent is { IsRoot: false } ? parent : null;

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int SiblingIndex => parent?.children.IndexOf(this) ?? 0;

    /// <summary>What this node was built from, if anything.</summary>
    public Template? Template { get; internal set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>On the stage, and active like all its ancestors.</summary>
    public bool IsActiveOnStage { get; private set; }

    /// <summary>The unseen parent of a scene's top nodes, or of the kept ones.</summary>
    internal bool IsRoot { get; init; }

    internal bool IsDoomed { get; private set; }
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Destroys one component at once, and leaves the node.</summary>
    public void Remove(Component component)
    {
        if (components.Remove(component))
            component.Destroy();
    }

    /// <summary>Appends a child with its local place as it is.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this, keepWorldPlace: false);
        return child;
    }

    public Node AddChild(string childName, float x = 0, float y = 0) =>
        AddChild(new Node(childName) { LocalPosition = new Vector3(x, y, 0) });

    /// <summary>Moves the node to the end of another's children. Null means the top of the current scene.</summary>
    public void SetParent(Node? newParent, bool keepWorldPlace = true)
    {
        newParent ??= Stage.SceneRoot;
        if (newParent == parent || !IsAlive)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be put inside itself.");

        var (position, rotation, scale) = keepWorldPlace ? (Position, Rotation, Scale) : default;
        parent?.children.Remove(this);
        parent = newParent;
        newParent.children.Add(this);
        RectNode.InvalidateSizes();
        if (keepWorldPlace)
            (Position, Rotation, Scale) = (position, rotation, scale);
        RefreshActivity();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
            return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Makes it the last child, which is drawn over its siblings.</summary>
    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    /// <summary>Destroys the node and all below it at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || !IsAlive)
            return;
        IsDoomed = true;
        Stage.Doom(this);
    }

    public void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        RefreshActivity();
        while (children is [var first, ..])
        {
            first.DestroyNow();
            children.Remove(first);
        }
        for (var i = 0; i < components.Count; i++)
            components[i].Destroy();
        parent?.children.Remove(this);
        parent = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Settles the flags of the whole branch first, so that every hook sees the finished state.</summary>
    void RefreshActivity()
    {
        if (ShouldBeActive() == IsActiveOnStage)
            return;

        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        Settle(affected);
        foreach (var component in affected)
            component.Refresh();
        affected.Clear();
        SpareLists.Push(affected);
    }

    bool ShouldBeActive() => Active && IsAlive && (parent?.IsActiveOnStage ?? IsRoot);

    void Settle(List<Component> byPriority)
    {
        if (ShouldBeActive() == IsActiveOnStage)
            return;
        IsActiveOnStage = !IsActiveOnStage;
        foreach (var component in components)
        {
            var index = byPriority.Count;
            while (index > 0 && byPriority[index - 1].StartPriority > component.StartPriority)
                index--;
            byPriority.Insert(index, component);
        }
        foreach (var child in children)
            child.Settle(byPriority);
    }
}
