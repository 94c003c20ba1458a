namespace Quillmere.Extensions;

/// <summary>Uniform picks. A list must not be empty; an empty sequence gives the default.</summary>
public static class EnumerableExtensions
{
    public static T Random<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static T? Random<T>(this IEnumerable<T> sequence) => sequence.ElementAtOrDefault(Rng.Range(0, sequence.Count()));

    public static T PopRandom<T>(this IList<T> list)
    {
        var index = Rng.Range(0, list.Count);
        var picked = list[index];
        list.RemoveAt(index);
        return picked;
    }
}
