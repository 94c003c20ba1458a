/*
 * Plays a path through on paper and adds up what it brings, for Judgement to weigh. The
 * constructor does all the work, and its order matters: each stage marks the cells it clears in a
 * shared mask, and the next sees only what is left. The seen board itself is not changed, so many
 * paths can be forecast from one board.
 */
using NuvisCharm.Data;

namespace NuvisCharm.Tools.Bots;

/// <summary>What a player can tell in advance that a path will bring in. Chance counts at its average.</summary>
sealed class Forecast
{
    readonly SeenBoard board;
    readonly Walk walk;
    /// <summary>
    /// One bit for each cell whose piece was taken, pushed away or used up. At and Standing hide
    /// those cells.
    /// </summary>
    ulong gone;
    ulong candiesCollected;
    /// <summary>
    /// Set once a wanted item has been counted at its average, which makes Wins refuse the path
    /// before the last step.
    /// </summary>
    bool countsOnLuck;

    public Forecast(SeenBoard board, Walk walk)
    {
        (this.board, this.walk) = (board, walk);
        Counted = new float[board.Aims.Count];
        // A last piece that cannot be broken keeps her on the cell before it, so the walk needs at
        // least one step.
        Stop = board[walk.End]!.Item.IsCanBroke ? walk.End : walk.Before!.End;

        // A cell that comes up twice in the path must be counted once, since Take does not ask
        // whether a piece is already gone.
        var walked = walk.Cells().Distinct().Select(cell => board[cell]!).ToList();
        walked.ForEach(WalkOnto);
        CollectReward();

        // The step limit is tested before rockets fire and ponies burst.
        if (!board.IsLastStep)
        {
            walked.ForEach(FireRocket);
            BurstPinatas();
        }
        // Comes last because it needs the candies that the reward and the rockets collected too.
        OpenContainers();
    }

    /// <summary>Towards each aim.</summary>
    public float[] Counted { get; }

    /// <summary>Where the heroine ends up.</summary>
    public Cell Stop { get; }

    public float Taken { get; private set; }
    public int MonstersBeaten { get; private set; }
    public int HeartsGained { get; private set; }
    public bool KeyMissed { get; private set; }

    public bool Wins => (!countsOnLuck || board.IsLastStep)
        && board.Hearts + HeartsGained > 0
        && board.Aims.Index().All(aim => Counted[aim.Index] >= aim.Item.Left);

    public IEnumerable<SeenPiece> Standing => board.Pieces.Where(piece => (gone & SeenBoard.Bit(piece.Cell)) == 0);

    public SeenPiece? At(Cell cell) => board[cell] is { } piece && (gone & SeenBoard.Bit(cell)) == 0 ? piece : null;

    /// <summary>
    /// The hearts are settled apart from how the piece is cleared, so a pushed piece can cost one
    /// as well.
    /// </summary>
    void WalkOnto(SeenPiece piece)
    {
        if (piece.Item.IsCanPush)
            Push(piece);
        else if (piece.Moves(BattleMoveType.Summon))
            Scatter(piece);
        else
            Take(piece);

        if (piece.Moves(BattleMoveType.TouchHit))
            HeartsGained--;
        else if (piece.Item.ID.Contains(PieceIds.Heal))
            HeartsGained++;
    }

    void Take(SeenPiece piece)
    {
        gone |= SeenBoard.Bit(piece.Cell);
        if (piece.Item.Type == PieceTypes.Candy)
            candiesCollected |= SeenBoard.Bit(piece.Cell);
        else if (piece.Hp > 0)
            MonstersBeaten++;
        Count(piece.Item, 1);
    }

    /// <summary>
    /// Taken grows even when no aim wants the item. Counted may pass what an aim has left, and
    /// Judgement caps it.
    /// </summary>
    void Count(ItemData item, float amount)
    {
        Taken += amount;
        if (board.AimFor(item) is >= 0 and var aim)
            Counted[aim] += amount;
    }

    void Hope(ItemData item, float amount)
    {
        countsOnLuck |= board.IsWanted(item);
        Count(item, amount);
    }

    /// <summary>
    /// Spreads the hits evenly: 3 hits among 12 pieces count 0.25 for each, and 5 among 4 count 1
    /// for each. The pieces stay standing, as nobody knows which will be hit.
    /// </summary>
    void HopeForSome(int count, Func<ItemData, bool> among)
    {
        var pieces = Standing.Where(piece => piece.Item.IsCanBroke && among(piece.Item)).ToList();
        pieces.ForEach(piece => Hope(piece.Item, Math.Min(1f, (float)count / pieces.Count)));
    }

    /// <summary>
    /// The piece flies away from her, one cell for each point of attack. It leaves its old cell but
    /// is not put down in the new one.
    /// </summary>
    void Push(SeenPiece pushed)
    {
        var (place, direction) = (pushed.Cell, pushed.Cell - Stop);
        gone |= SeenBoard.Bit(place);
        KeyMissed = pushed.Item.ID == PieceIds.Key;
        for (var i = 0; i < walk.Attack; i++)
        {
            // Each axis turns by itself: at 0 and heading -1, the direction becomes 1, so the
            // piece stays on the board.
            if (pushed.Moves(BattleMoveType.PushObj))
                direction = (Bounce(place.X, direction.X), Bounce(place.Y, direction.Y));
            var next = place + direction;
            if (KeyMissed && At(next) is { Item.ID: PieceIds.Chest } chest)
            {
                Take(chest);
                KeyMissed = false;
                break;
            }
            // A piece that the blow clears does not stop the flight; the edge, her own cell or
            // anything sturdier does.
            if (!SeenBoard.Contains(next) || next == Stop || (At(next) is not null && !Knock(next)))
                break;
            place = next;
        }
        if (pushed.Item is EnemyData { BattleAfterAtkEffect: BattleAfterAtkEffect.BoomGrid9 })
            Array.ForEach(SeenBoard.Around, side => Knock(place + side));
    }

    static int Bounce(int place, int direction) => place + direction is >= 0 and < SeenBoard.Size ? direction : -direction;

    /// <summary>A blow of 1. Answers whether it clears the cell.</summary>
    bool Knock(Cell cell)
    {
        // No damage is remembered, so two blows of 1 do not clear a piece that has 2 left.
        if (At(cell) is not { Hp: <= 1, Item.IsCanBroke: true } piece)
            return false;
        Take(piece);
        return true;
    }

    void Scatter(SeenPiece summoner)
    {
        gone |= SeenBoard.Bit(summoner.Cell);
        foreach (var item in summoner.Item.SummonObjs)
        {
            // A summoned item that scores counts as hits on other pieces; any other counts itself,
            // at half the attack, so 1.5 for an attack of 3.
            if (item.CanGetSocre)
                HopeForSome(walk.Attack, target => target.Type != PieceTypes.SceneItem);
            else
                Hope(item, walk.Attack / 2f);
        }
    }

    void CollectReward()
    {
        // Taking the last rule that the length satisfies gives the highest reward only while the
        // rules stand in ascending order of Condition.
        if (board.Rewards.LastOrDefault(rule => rule.Condition <= walk.Length) is not { SkillData: { } reward } earned)
            return;
        switch (reward.BattleMoveType)
        {
            case BattleMoveType.HitOne:
                HopeForSome(earned.CountDrops(walk.Length), target => target.Type == PieceTypes.Candy && target.SubType == walk.Colour);
                break;
            case BattleMoveType.CrossAttackNoMove:
                Array.ForEach(SeenBoard.Sides, side => Sweep(Stop, side));
                break;
            case BattleMoveType.SearchAllNoMove:
                Standing.Where(piece => piece.Item.Type == PieceTypes.Candy).ToList().ForEach(Take);
                break;
        }
    }

    /// <summary>
    /// It gets all the walked pieces, already marked as gone, and so tests the piece itself.
    /// Rockets that a sweep takes are not fired in turn.
    /// </summary>
    void FireRocket(SeenPiece piece)
    {
        if (!piece.Item.CanGetSocre || piece.Item.BattleMoveType is not (BattleMoveType.AttackRow or BattleMoveType.AttackColumn))
            return;
        Cell direction = piece.Moves(BattleMoveType.AttackRow) ? (0, 1) : (1, 0);
        Sweep(piece.Cell, direction);
        Sweep(piece.Cell, -direction);
    }

    /// <summary>
    /// Starts beside the given cell, passes over gaps, and stops at the edge or before a piece that
    /// cannot be broken. Unlike Knock, it takes a piece whatever strength it has left.
    /// </summary>
    void Sweep(Cell from, Cell direction)
    {
        for (var cell = from + direction; SeenBoard.Contains(cell) && At(cell) is not { Item.IsCanBroke: false }; cell += direction)
        {
            if (At(cell) is { } piece)
                Take(piece);
        }
    }

    // A pony's prize is not shown, so a player takes it to be something that the aims need.
    void BurstPinatas()
    {
        // Only an aim that names an item can be missing, and only if no such piece was on the
        // board before the walk.
        var missing =
            board.Aims.FirstOrDefault(aim => aim is { Left: > 0, Item: not null } && board.Pieces.All(piece => piece.Item != aim.Item));
        foreach (var side in SeenBoard.Sides)
        {
            if (missing is not null && At(Stop + side)?.Moves(BattleMoveType.HitSelf) == true)
                Hope(missing.Item!, 0.5f);
        }
    }

    void OpenContainers()
    {
        foreach (var piece in board.Pieces.Where(piece => piece.Moves(BattleMoveType.EventHurt)))
        {
            // Counts collected candies, not blows: with 3 beside a container that has 2 left, the
            // aim gets 2.
            var hits = SeenBoard.Around.Count(
                side => SeenBoard.Contains(piece.Cell + side) && (candiesCollected & SeenBoard.Bit(piece.Cell + side)) != 0);
            Count(piece.Item, Math.Min(hits, piece.Hp));
        }
    }
}
