namespace Gridvale.QA;

/// <summary>The treasury tab's steps through the boost table: its levels of wins, and the weight of a boost.</summary>
public static class DebugTreasuryWins
{
    private static AllianceBoostDatabase Boosts => AppManager.DatabaseManager.AllianceBoostDatabase;

    /// <summary>The weight that picks the k-th boost; -1 for a random one.</summary>
    public static int BoostValue(int entry) => entry <= 0 ? -1 : -1 + Boosts.Take(entry).Sum(boost => boost.Weight);

    /// <summary>The wins at the end of the level before the one these wins reach.</summary>
    public static int PreviousLevel(int wins)
    {
        if (wins <= 0)
        {
            return 0;
        }

        int level = Boosts.GetLevelForWins(wins);
        return level > 1 ? Boosts.GetMaxWinsForLevel(level - 2) : 0;
    }

    /// <summary>The wins that end the level these wins reach, or the last level.</summary>
    public static int NextLevel(int wins)
    {
        if (wins < 0)
        {
            return 0;
        }

        int level = Boosts.GetLevelForWins(wins);
        return Boosts.GetMaxWinsForLevel(level >= Boosts.MaxLevel ? Boosts.MaxLevel - 1 : level);
    }
}
