namespace Gridvale.Match;

/// <summary>One side's rolls, drawn in advance and pulled to its average, so that its luck soon evens out.</summary>
public sealed class DicePool
{
    private const float c_lowest = 0.001f;
    private const float c_highest = 0.999f;
    private const int c_largestLeadThatCounts = 20;

    private readonly List<float> m_rolls = [];

    public static int UsualSize() => Rng.Shared.Range(8, 12);

    public void FillPool(int numEntries, float averagePercent)
    {
        m_rolls.Clear();
        m_rolls.AddRange(Enumerable.Range(0, numEntries).Select(_ => Rng.Shared.Range(c_lowest, c_highest)));

        // Only the rolls that are to blame for the difference make it up.
        float target = averagePercent * 0.01f;
        float shortfall = (target * numEntries) - m_rolls.Sum();
        int[] toMove = [.. Enumerable.Range(0, numEntries).Where(i => m_rolls[i] > target == shortfall < 0)];
        float shift = shortfall / Math.Max(1, toMove.Length);
        if (MathF.Abs(shift) > c_lowest)
        {
            Array.ForEach(toMove, i => m_rolls[i] = Math.Clamp(m_rolls[i] + shift, c_lowest, c_highest));
        }
    }

    /// <summary>Takes a roll between 0 and 1, where higher is better, and tilts it towards the side behind.</summary>
    public float GetDiceRollFromPool(float averagePercent, int lead, float percentPerPoint)
    {
        if (m_rolls.Count == 0)
        {
            FillPool(UsualSize(), averagePercent);
        }

        int index = Rng.Shared.Range(0, m_rolls.Count);
        float roll = m_rolls[index];
        m_rolls.RemoveAt(index);

        int points = Math.Clamp(lead, -c_largestLeadThatCounts, c_largestLeadThatCounts);
        return Math.Clamp(roll - (Rng.Shared.Value() * percentPerPoint * 0.01f * points), c_lowest, c_highest);
    }
}
