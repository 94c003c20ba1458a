namespace NuvisCharm.Toolkit;

public static class WeightedRandomUtility
{
    /// <summary>An item drawn in proportion to its weight; the default when nothing has any.</summary>
    public static T? GetRandomItem<T>(IReadOnlyList<T> items, Func<T, int> weightOf)
    {
        var draw = Rng.Range(0, items.Sum(weightOf));
        var runningSum = 0;
        foreach (var item in items)
        {
            runningSum += weightOf(item);
            if (draw < runningSum)
                return item;
        }
        return default;
    }
}
