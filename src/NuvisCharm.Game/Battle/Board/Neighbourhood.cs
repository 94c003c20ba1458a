namespace NuvisCharm.Battle;

/// <summary>Steps from a cell to those near it, in the orders in which the rules visit them.</summary>
public static class Neighbourhood
{
    /// <summary>Three by three, row by row, with the cell itself in the middle.</summary>
    public static readonly Cell[] Block = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 0), (0, 1), (1, -1), (1, 0), (1, 1)];

    public static readonly Cell[] Ring = [.. Block.Where(step => step != (0, 0))];

    /// <summary>Left, right, up, down.</summary>
    public static readonly Cell[] Sides = [(0, -1), (0, 1), (-1, 0), (1, 0)];
}
