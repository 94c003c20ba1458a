namespace NuvisCharm.Tools.Bots;

/// <summary>
/// Stands in for a player who pays attention. It follows a handful of promising paths at a time
/// rather than all of them, looks no further than this turn, and thinks hard only on the last step.
/// </summary>
public sealed class AttentiveBot : IBot
{
    const int PathsInMind = 4;
    const int PathsInMindOnLastStep = 300;

    public Walk? Choose(SeenBoard board)
    {
        var inMind = board.IsLastStep ? PathsInMindOnLastStep : PathsInMind;
        (Walk? Walk, float Worth) best = (null, float.MinValue);
        List<Walk> open = [Walk.Start(board)];
        while (open.Count > 0)
        {
            var judged = open
                .SelectMany(walk => walk.Longer(board))
                .DistinctBy(walk => (walk.Crossed, walk.End, walk.Colour, walk.Attack, Approach(board, walk)))
                .Select(walk => (Walk: walk, Judgement: new Judgement(board, walk)))
                .ToList();
            foreach (var (walk, judgement) in judged)
            {
                if (judgement.Worth > best.Worth)
                    best = (walk, judgement.Worth);
            }
            open = [.. judged.OrderByDescending(path => path.Judgement.Promise).Take(inMind).Select(path => path.Walk)];
        }
        return best.Walk;
    }

    // The side from which a piece is entered matters only when it is pushed.
    static Cell? Approach(SeenBoard board, Walk walk) => board[walk.End]!.Item.IsCanPush ? walk.Before!.End : null;
}
