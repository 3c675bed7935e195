namespace Gridvale.Alliances;

/// <summary>The boosts that the treasury can roll, and the wins that each level takes.</summary>
public sealed class AllianceBoostDatabase : Database<AllianceBoostDefinition>
{
    public IReadOnlyList<int> WinsPerLevel { get; private set; } = [];

    public int MaxLevel => Math.Max(0, WinsPerLevel.Count - 1);

    public int TotalWeight => this.Sum(boost => boost.Weight);

    public override void LoadAsset(object? asset)
    {
        var table = asset as JsonObject;
        WinsPerLevel = table.GetInts("wins_per_level");
        base.LoadAsset(table.GetArray("boosts"));
    }

    public AllianceBoostDefinition? GetBoostByWeight(int roll)
    {
        int total = 0;
        return this.FirstOrDefault(boost => roll < (total += boost.Weight)) ?? this.LastOrDefault();
    }

    public int GetLevelForWins(int wins) =>
        Enumerable.Range(1, MaxLevel).LastOrDefault(level => wins >= WinsPerLevel[level]);

    /// <summary>The wins that the next level takes; at the top, those that the top level took.</summary>
    public int GetMaxWinsForLevel(int level) => WinsPerLevel.ElementAtOrDefault(Math.Min(level + 1, MaxLevel));
}
