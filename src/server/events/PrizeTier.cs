namespace Gridvale.Server;

/// <summary>What a range of ranks in one division wins.</summary>
internal sealed record PrizeTier(int Division, int MinRank, int MaxRank, JsonElement Prize)
{
    public bool Covers(int division, int rank) => division == Division && rank >= MinRank && rank <= MaxRank;

    /// <summary>What the prize pays, read by the names that the client shows it by.</summary>
    public Amounts Amounts => new(
        Pc: Shown("PremiumCurrency"),
        Sc: Shown("SoftCurrency"),
        Tp: Shown("TrainingPoints"),
        Rp: Shown("RecruitPoints"),
        Gt1: Shown("DraftTokens"),
        Ntt: Shown("NewTalent"));

    public object Describe() => new
    {
        LbPartition = Division,
        LbMinRank = MinRank,
        LbMaxRank = MaxRank,
        Items = new[] { new { Type = 0, Amount = 1, Data = Wire.ToText(Prize) } },
    };

    private int Shown(string key) => Prize.TryGetProperty(key, out var amount) ? amount.GetInt32() : 0;
}
