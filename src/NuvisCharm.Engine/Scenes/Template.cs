namespace NuvisCharm.Engine.Scenes;

/// <summary>A named way to build a node. A subclass may be a content record that builds itself from its fields.</summary>
public abstract class Template : Asset
{
    public static Template Of(string name, Func<Node> build) => new Coded(build) { Name = name };

    /// <summary>A new node, still off the stage.</summary>
    public Node Create()
    {
        var node = Build();
        node.Name = Name;
        node.Template = this;
        return node;
    }

    /// <summary>A new node as the last child of <paramref name="parent"/>, or at the top of the scene.</summary>
    public Node Instantiate(Node? parent)
    {
        var node = Create();
        node.SetParent(parent, keepWorldPlace: false);
        return node;
    }

    protected abstract Node Build();

    sealed class Coded(Func<Node> build) : Template
    {
        protected override Node Build() => build();
    }
}
