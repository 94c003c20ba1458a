/*
 * Adds and subtracts grid coordinates part by part, and lets a plain tuple stand where a cell is
 * wanted.
 */
namespace NuvisCharm.Engine;

/// <summary>A place on a grid.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static implicit operator Cell((int X, int Y) pair) => new(pair.X, pair.Y);
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);
    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);
    public static Cell operator -(Cell a) => new(-a.X, -a.Y);

    /// <summary>
    /// Measured in a straight line, not in steps: (0, 0) to (3, 4) is 5.
    /// </summary>
    public static float Distance(Cell a, Cell b) => (a - b).ToVector().Length();

    public Vector2 ToVector() => new(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
