namespace NuvisCharm.Engine.UI;

/// <summary>The top of a tree of UI. It covers the screen, over the world, and its world positions are screen pixels.</summary>
public sealed class Canvas : UiComponent
{
    static readonly PerRun<List<Canvas>> Running = new(() => []);

    Canvas(int sortingOrder) => SortingOrder = sortingOrder;

    /// <summary>A higher one is drawn over a lower one, and is asked first about the pointer.</summary>
    public int SortingOrder { get; }

    internal static List<Canvas> BackToFront => Running.Value;

    /// <summary>A canvas on a new node, to be put at the top of a scene or among the kept nodes.</summary>
    public static Canvas Create(string name = "Canvas", int sortingOrder = 0) =>
        new RectNode(name).Place(Anchor.Center, Screen.Center.X, Screen.Center.Y, Screen.Width, Screen.Height)
            .Add(new Canvas(sortingOrder));

    /// <summary>Lays out a branch now. Every frame ends with this being done for all canvases.</summary>
    public static void LayOut(Node node)
    {
        if (!node.Active)
            return;
        // Children may depend on the room that they are given, and their parent on the room that they take.
        Arrange(node);
        foreach (var child in node.ChildList)
            LayOut(child);
        if (node.ChildList.Count > 0)
            Arrange(node);
    }

    internal static void LayOutAll()
    {
        foreach (var canvas in BackToFront)
            Log.Guard(canvas.Node, static root => LayOut(root));
    }

    protected override void OnEnabled() =>
        BackToFront.Insert(BackToFront.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);

    protected override void OnDisabled() => BackToFront.Remove(this);

    static void Arrange(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is ILayout layout && component.Enabled)
                layout.Arrange();
        }
    }
}
