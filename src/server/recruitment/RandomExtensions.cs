/*
 * Picks an item from a list, either evenly or in proportion to a weight.
 */
namespace Gridvale.Server;

/// <summary>Choosing from a list that is not empty.</summary>
internal static class RandomExtensions
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T PickWeighted<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight)
    {
        var roll = random.NextDouble() * items.Sum(weight);
        foreach (var item in items)
        {
            // Weights 1 and 3 with a roll of 2.5 leave 1.5, then -1.5, which picks the second
            // item.
            roll -= weight(item);
            if (roll < 0)
            {
                return item;
            }
        }

        // Catches a roll that rounding has kept from falling below zero.
        return items[^1];
    }
}
