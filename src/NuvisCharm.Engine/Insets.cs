/*
 * Holds four edge widths; Total is what they take off a size.
 */
namespace NuvisCharm.Engine;

public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
