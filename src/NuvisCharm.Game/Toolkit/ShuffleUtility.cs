namespace NuvisCharm.Toolkit;

public static class ShuffleUtility
{
    /// <summary>Shuffles in place, and returns the same list.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Rng.Range(0, last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
        return list;
    }

    /// <summary>Every cell of the battle board, in random order.</summary>
    public static List<Cell> GetShuffleSlotPos() => ShuffleList<Cell>([.. BattleRoot.Required.AllSlots().Select(slot => slot.GridPos)]);
}
