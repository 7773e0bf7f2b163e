/*
 * Picks and removals share one index helper, which refuses an empty list, while insertion and
 * shuffling accept one.
 */
namespace Vellum.Framework;

/// <summary>Random picks from lists, all drawn from the engine's source so that a seeded game repeats exactly.</summary>
public static class CollectionExtensions
{
    public static T GetAtRandom<T>(this IReadOnlyList<T> list) => list[RandomIndex(list.Count, "return")];

    public static T RemoveAtRandom<T>(this IList<T> list)
    {
        var index = RandomIndex(list.Count, "remove");
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>
    /// The upper bound is exclusive, so Count + 1 lets the item land after the last one too; an
    /// empty list gives index 0.
    /// </summary>
    public static void InsertAtRandom<T>(this IList<T> list, T item) => list.Insert(Rng.Range(0, list.Count + 1), item);

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            // k may equal n - 1, which leaves that item in place; without this choice some orders
            // could not come up.
            var k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    private static int RandomIndex(int count, string verb) =>
        count > 0
            ? Rng.Range(0, count)
            : throw new NotSupportedException($"List must contain at least 1 element to {verb} at random.");
}
