namespace NuvisCharm.Battle;

// The board's answer to the heroine's walk.
public sealed partial class BattleRoot
{
    public IEnumerator<Wait> SlotItemsMove() => ItemsMove();

    /// <summary>
    /// The pieces act one at a time, row by row as they stood at the start. Those that come meanwhile wait for the next turn.
    /// </summary>
    public IEnumerator<Wait> ItemsMove()
    {
        yield return Wait.For(AwaitLooseEnds());
        foreach (var (piece, version) in AllItems().Select(piece => (piece, piece.ActionVersion)).ToList())
        {
            if (!piece.IsActionVersionValid(version) || !piece.CheckMove(Player))
                continue;
            yield return Wait.For(piece.Move(Player));
            yield return Wait.For(AwaitLooseEnds());
        }
    }

    public IEnumerator<Wait> EnemiesMove()
    {
        yield return Wait.Frame;
    }

    /// <summary>Lets loot land and bombs finish, so that whatever comes next finds the board at rest.</summary>
    IEnumerator<Wait> AwaitLooseEnds()
    {
        while (looseEnds.TryDequeue(out var looseEnd))
            yield return Wait.For(looseEnd);
    }
}
