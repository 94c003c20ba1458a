using NuvisCharm.Battle;
using NuvisCharm.Data;

namespace NuvisCharm.Tools.Bots;

/// <param name="Marks">The cells that it has marked red.</param>
public sealed record SeenPiece(Cell Cell, ItemData Item, int Hp, IReadOnlyList<Cell> Marks)
{
    public bool Moves(BattleMoveType type) => Item.BattleMoveType == type;
}

public sealed record SeenAim(ItemData? Item, int Type, int Left, int Target);

/// <summary>All that a bot knows at the start of a turn: what the screen shows, and nothing of what will fall next.</summary>
public sealed class SeenBoard
{
    public const int Size = 7;

    public static readonly Cell[] Sides = [(-1, 0), (0, -1), (0, 1), (1, 0)];
    public static readonly Cell[] Around = [.. Sides, (-1, -1), (-1, 1), (1, -1), (1, 1)];

    readonly SeenPiece?[] byCell = new SeenPiece?[Size * Size];

    public SeenBoard(IReadOnlyList<SeenPiece> pieces)
    {
        Pieces = pieces;
        foreach (var piece in pieces)
            byCell[IndexOf(piece.Cell)] = piece;
    }

    public IReadOnlyList<SeenPiece> Pieces { get; }
    public required Cell Heroine { get; init; }
    public required int Hearts { get; init; }
    public required bool IsLastStep { get; init; }
    public required IReadOnlyList<SeenAim> Aims { get; init; }
    public required IReadOnlyList<RoundCheckSkill> Rewards { get; init; }

    public SeenPiece? this[Cell cell] => Contains(cell) ? byCell[IndexOf(cell)] : null;

    public static bool Contains(Cell cell) => cell is { X: >= 0 and < Size, Y: >= 0 and < Size };

    /// <summary>The cell's place in a set of cells that is held as bits.</summary>
    public static ulong Bit(Cell cell) => 1UL << IndexOf(cell);

    /// <summary>The index of the aim that counts this piece, or -1.</summary>
    public int AimFor(ItemData item)
    {
        var byType = -1;
        for (var i = Aims.Count - 1; i >= 0; i--)
        {
            if (Aims[i].Item == item)
                return i;
            if (Aims[i].Type == item.Type)
                byType = i;
        }
        return byType;
    }

    public bool IsWanted(ItemData item) => AimFor(item) is >= 0 and var aim && Aims[aim].Left > 0;

    static int IndexOf(Cell cell) => cell.X * Size + cell.Y;
}
