using NuvisCharm.Data;

namespace NuvisCharm.Tools.Bots;

/// <summary>A path that a bot is thinking of, under the rules as a player learns them.</summary>
/// <param name="Crossed">The cells walked over, as <see cref="SeenBoard.Bit"/>s.</param>
/// <param name="Colour">0 until the path has one.</param>
public sealed record Walk(Walk? Before, Cell End, int Length, ulong Crossed, int Colour, int Gathered, int Bonus, int Penalty)
{
    const int SyrupPenalty = 2;

    /// <summary>Three marshmallows side by side can be circled for ever.</summary>
    const int Longest = 30;

    public int Attack => Gathered + Bonus - Penalty;

    public static Walk Start(SeenBoard board) => new(null, board.Heroine, 0, 0, 0, 0, 0, 0);

    /// <summary>In order, without the cell in which the heroine stands.</summary>
    public List<Cell> Cells()
    {
        var cells = new List<Cell>(Length);
        for (var walk = this; walk.Before is not null; walk = walk.Before)
            cells.Add(walk.End);
        cells.Reverse();
        return cells;
    }

    /// <summary>Every legal path that is one cell longer.</summary>
    public IEnumerable<Walk> Longer(SeenBoard board)
    {
        if (Length == Longest || board[End]?.Item is { IsCanPush: true } or { ID: PieceIds.SplitBomb })
            yield break;
        foreach (var direction in SeenBoard.Around)
        {
            if (board[End + direction] is { } piece && CanEnter(piece))
                yield return Enter(piece);
        }
    }

    bool CanEnter(SeenPiece piece) =>
        piece.Item.IsCanSelect
        && piece.Cell != Before?.End
        && (Colour == 0 || piece.Item.SubType == 0 || piece.Item.SubType == Colour || piece.Item.Type == PieceTypes.SceneItem)
        && ((Crossed & SeenBoard.Bit(piece.Cell)) == 0 || piece.Moves(BattleMoveType.MultiSelect))
        && Attack >= piece.Hp;

    Walk Enter(SeenPiece piece)
    {
        var doubles = piece.Moves(BattleMoveType.DoubleAtk);
        var gain = piece.Hp > 0 ? -piece.Hp : 1;
        return new Walk(
            Before: this,
            End: piece.Cell,
            Length: Length + 1,
            Crossed: Crossed | SeenBoard.Bit(piece.Cell),
            Colour: piece.Item.SubType == 0 ? Colour : piece.Item.SubType,
            Gathered: doubles ? Gathered : Gathered + gain,
            Bonus: doubles ? Gathered : Bonus,
            Penalty: Penalty + (piece.Moves(BattleMoveType.Paralysis) ? SyrupPenalty : 0));
    }
}
