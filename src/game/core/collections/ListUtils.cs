/*
 * Changes lists in place, tests them for being empty, and searches them by reference instead of
 * equality. The fast removers build on one another: FastExclude calls FastRemoveAll, which calls
 * FastErase, which fills the gap with the last element instead of shifting the rest.
 * RandomAndRemove swaps a random element to the end and lets PopLast take it off. The component
 * overload of SetActive turns living components into their nodes and passes those to the node
 * overload.
 */
namespace Gridvale.Core;

/// <summary>List operations that the standard library lacks. Those named Fast do not keep the order.</summary>
public static class ListUtils
{
    /// <summary>
    /// The pattern fails for null as well as for a count of zero, so both give true.
    /// </summary>
    public static bool EmptyOrNull<T>(this IReadOnlyCollection<T>? list) => list is not { Count: > 0 };

    public static void AddIfNotExist<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    public static int IndexOfReference<T>(this IReadOnlyList<T> list, T item)
        where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool ContainsReference<T>(this IReadOnlyList<T> list, T item)
        where T : class => list.IndexOfReference(item) >= 0;

    public static T PopLast<T>(this IList<T> list)
    {
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    public static void SwapIndex<T>(this IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);

    public static void FastErase<T>(this IList<T> list, int index)
    {
        // For the last index this writes the element over itself, and the next line removes it.
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static void FastRemoveAll<T>(this IList<T> list, Predicate<T> match)
    {
        // Runs backwards because FastErase moves the last element into slot i, and that element
        // has already been tested and kept. Going forwards, it would escape the test.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (match(list[i]))
            {
                list.FastErase(i);
            }
        }
    }

    public static void Exclude<T>(this List<T> list, ICollection<T> exclusionList) =>
        list.RemoveAll(exclusionList.Contains);

    public static void FastExclude<T>(this IList<T> list, ICollection<T> exclusionList) =>
        list.FastRemoveAll(exclusionList.Contains);

    /// <summary>Sorts in place. Elements that compare equal never pass each other.</summary>
    public static void InsertionSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        // Everything before next is already in order, so an element moves left until its neighbour
        // is not greater. [3, 1, 2] becomes [1, 3, 2], then [1, 2, 3].
        for (int next = 1; next < list.Count; next++)
        {
            for (int i = next; i > 0 && comparison(list[i - 1], list[i]) > 0; i--)
            {
                list.SwapIndex(i - 1, i);
            }
        }
    }

    public static void Resize<T>(this IList<T> list, int targetSize)
        where T : new()
    {
        while (list.Count > targetSize)
        {
            list.PopLast();
        }

        while (list.Count < targetSize)
        {
            list.Add(new T());
        }
    }

    public static T? RandomAndRemove<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }

        list.SwapIndex(Rng.Shared.Range(0, list.Count), list.Count - 1);
        return list.PopLast();
    }

    /// <summary>Skips whatever is missing or destroyed.</summary>
    public static void SetActive(this IEnumerable<Node?> nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node?.SetActive(active);
        }
    }

    /// <inheritdoc cref="SetActive(IEnumerable{Node?}, bool)"/>
    public static void SetActive(this IEnumerable<Component?> components, bool active) =>
        components.Where(component => component.IsAlive()).Select(component => component!.Node).SetActive(active);
}
