namespace NuvisCharm.Furniture;

/// <summary>The cells that a piece covers on its grid.</summary>
public readonly record struct Footprint(int X, int Y, int Width, int Height)
{
    public bool LiesInside(GridInfo grid) => X >= 0 && Y >= 0 && X <= grid.Width - Width && Y <= grid.Height - Height;

    public bool SharesCellWith(Footprint other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}
