namespace Gridvale.Core;

/// <summary>Random picks and removals that keep a list's order.</summary>
public static class ArrayExtensions
{
    public static void Set<T>(this T[] array, T value) => Array.Fill(array, value);

    /// <summary>The default value when there is nothing to pick from.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? Rng.Shared.Pick(items) : default;

    /// <inheritdoc cref="GetRandom"/>
    public static T? RemoveRandom<T>(this List<T>? list)
    {
        if (list is not { Count: > 0 })
        {
            return default;
        }

        int index = Rng.Shared.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static void RemoveLast<T>(this List<T> list)
    {
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    public static void RemoveRange<T>(this List<T> list, IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            list.Remove(item);
        }
    }

    /// <returns>What was removed, in its order in the list.</returns>
    public static List<T> RemoveIf<T>(this List<T> list, Predicate<T> pred)
    {
        var removed = list.FindAll(pred);
        list.RemoveRange(removed);
        return removed;
    }

    public static void Shuffle<T>(this List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list.SwapIndex(i, Rng.Shared.Range(i, list.Count));
        }
    }

    /// <summary>Picks an index by weight; the last when all are zero, 0 when there are none.</summary>
    public static int GetWeightedRandom(this IReadOnlyList<float>? weights)
    {
        if (weights is not { Count: > 0 })
        {
            return 0;
        }

        float remaining = Rng.Shared.Range(0f, weights.Aggregate(0f, (total, weight) => total + weight));
        for (int i = 0; i < weights.Count; i++)
        {
            remaining -= weights[i];
            if (remaining < 0)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }
}
