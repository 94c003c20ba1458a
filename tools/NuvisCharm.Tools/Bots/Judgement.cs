using NuvisCharm.Data;

namespace NuvisCharm.Tools.Bots;

/// <summary>What the attentive bot thinks of a path. A whole aim is worth about 100.</summary>
sealed class Judgement
{
    const float Win = 10_000;
    const float Aim = 100;
    const float AnyPiece = 0.1f;
    const float AnyMonster = 2;
    const float CellFromTarget = 0.6f;
    const float WastedKey = 3;
    const float SavedAttack = 1;
    const float Cornered = 15;
    const int FewWaysOut = 1;

    // By the hearts that she has: the last one is worth more than any aim.
    static readonly float[] Heart = [0, 1000, 45, 25];

    readonly SeenBoard board;
    readonly Forecast forecast;

    public Judgement(SeenBoard board, Walk walk)
    {
        this.board = board;
        forecast = new Forecast(board, walk);
        var gain = Progress() + forecast.Taken * AnyPiece + forecast.MonstersBeaten * AnyMonster + HeartsWorth(forecast.HeartsGained);
        var distance = DistanceToTarget() * CellFromTarget;

        Promise = gain - distance + walk.Attack * SavedAttack;
        Worth = forecast.Wins ? Win - walk.Length : gain + HeartsWorth(-Threats()) - distance - KeyPenalty() - CornerPenalty();
    }

    /// <summary>Of stopping here.</summary>
    public float Worth { get; }

    /// <summary>Of going on from here.</summary>
    public float Promise { get; }

    // The aim that lags behind counts for more.
    float Progress() => board.Aims
        .Select((aim, i) => Math.Min(aim.Left, forecast.Counted[i]) / aim.Target * Aim * (0.5f + (float)aim.Left / aim.Target))
        .Sum();

    float HeartsWorth(int change)
    {
        var after = Math.Clamp(board.Hearts + change, 0, Heart.Length - 1);
        var worth = 0f;
        for (var heart = Math.Min(after, board.Hearts) + 1; heart <= Math.Max(after, board.Hearts); heart++)
            worth += Heart[heart];
        return worth * Math.Sign(change);
    }

    float KeyPenalty() => WantsChest && forecast.KeyMissed ? WastedKey : 0;

    float CornerPenalty() => WaysOut() <= FewWaysOut ? Cornered : 0;

    int Threats() => forecast.Standing.Count(Threatens);

    bool Threatens(SeenPiece piece)
    {
        // A mouse marks no cell, but a player soon learns not to stop beside one.
        if (piece.Moves(BattleMoveType.Check4Dir))
            return Cell.Distance(piece.Cell, forecast.Stop) == 1;
        if (piece.Moves(BattleMoveType.DontMoveAttack) || piece.Moves(BattleMoveType.RandomSugarJumpAttack))
            return false;
        return piece.Marks.Contains(forecast.Stop);
    }

    int DistanceToTarget() => forecast.Standing
        .Where(IsTarget)
        .Select(piece => Math.Max(Math.Abs(piece.Cell.X - forecast.Stop.X), Math.Abs(piece.Cell.Y - forecast.Stop.Y)))
        .DefaultIfEmpty()
        .Min();

    bool IsTarget(SeenPiece piece) => piece.Item switch
    {
        { Type: PieceTypes.Candy } or { ID: PieceIds.Chest } => false,
        { ID: PieceIds.Key } => WantsChest,
        { BattleMoveType: BattleMoveType.HitSelf } => true,
        _ => board.IsWanted(piece.Item),
    };

    bool WantsChest => board.Aims.Any(aim => aim is { Item.ID: PieceIds.Chest, Left: > 0 });

    int WaysOut() => SeenBoard.Around.Select(direction => forecast.Stop + direction).Count(cell =>
        SeenBoard.Contains(cell) && forecast.At(cell) is null or { Hp: 0, Item.IsCanSelect: true });
}
