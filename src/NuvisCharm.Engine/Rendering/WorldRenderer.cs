using System.Runtime.InteropServices;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Draws all that is not under a canvas: by layer, then by order, then in the order of the nodes.</summary>
sealed class WorldRenderer(Painter painter)
{
    /// <summary>The entries of the world, followed by those of each group while it is being drawn.</summary>
    readonly List<Entry> entries = [];

    public void Draw()
    {
        Collect(Stage.SceneRoot, painter.View, isTop: true);
        Collect(Stage.KeptRoot, painter.View, isTop: true);
        DrawFrom(0);
    }

    void Collect(Node node, Matrix3x2 parentToSurface, bool isTop, bool isInGroup = false)
    {
        if (!node.Active || node is RectNode && node.Get<Canvas>() is not null)
            return;

        var toSurface = node.LocalMatrix * parentToSurface;
        if (node.Get<SortingGroup>() is { Enabled: true } group)
        {
            if (group.SortAtRoot ? isTop : !isInGroup)
                entries.Add(new Entry(group.SortingLayer, group.SortingOrder, entries.Count, group, toSurface));
            // From the top the search goes on inside, but only for the groups that sort at the root.
            if (isTop)
                CollectContents(node, toSurface, isTop, isInGroup: true);
        }
        else
        {
            CollectContents(node, toSurface, isTop, isInGroup);
        }
    }

    void CollectContents(Node node, Matrix3x2 toSurface, bool isTop, bool isInGroup)
    {
        foreach (var component in node.ComponentList)
        {
            if (!isInGroup && component is Renderer { Enabled: true } renderer)
                entries.Add(new Entry(renderer.SortingLayer, renderer.SortingOrder, entries.Count, renderer, toSurface));
        }
        foreach (var child in node.ChildList)
            Collect(child, toSurface, isTop, isInGroup);
    }

    void DrawFrom(int start)
    {
        var end = entries.Count;
        CollectionsMarshal.AsSpan(entries)[start..].Sort();
        for (var i = start; i < end; i++)
        {
            var (_, _, _, source, toSurface) = entries[i];
            if (source is Renderer renderer)
            {
                painter.Transform = toSurface;
                Log.Guard((renderer, painter), static call => call.renderer.Draw(call.painter));
            }
            else
            {
                CollectContents(source.Node, toSurface, isTop: false, isInGroup: false);
                DrawFrom(end);
            }
        }
        entries.RemoveRange(start, end - start);
    }

    readonly record struct Entry(SortingLayer Layer, int Order, int Sequence, Component Source, Matrix3x2 ToSurface) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            if (Layer != other.Layer)
                return Layer - other.Layer;
            return Order != other.Order ? Order.CompareTo(other.Order) : Sequence - other.Sequence;
        }
    }
}
