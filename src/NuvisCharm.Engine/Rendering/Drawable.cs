namespace NuvisCharm.Engine.Rendering;

/// <summary>Something seen. In the world it is drawn by its sorting, and under a canvas in the order of the nodes.</summary>
public abstract class Drawable : Component
{
    public Color Color { get; set; } = Color.White;

    protected internal abstract void Draw(Painter painter);
}
