namespace Gridvale.Server;

/// <summary>What a range of ranks in one division wins.</summary>
internal sealed record PrizeTier(int Division, int MinRank, int MaxRank, JsonElement Prize)
{
    public bool Covers(int division, int rank) => division == Division && rank >= MinRank && rank <= MaxRank;

    public object Describe() => new
    {
        LbPartition = Division,
        LbMinRank = MinRank,
        LbMaxRank = MaxRank,
        Items = new[] { new { Type = 0, Amount = 1, Data = Wire.ToText(Prize) } },
    };
}
