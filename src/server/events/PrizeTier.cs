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

    /// <summary>The athletes that the prize signs, by id, as the client lists them.</summary>
    public IEnumerable<int> Athletes => Prize.TryGetProperty("AthleteCards", out var cards)
        ? cards.GetString()!.Split(',').Select(piece => int.TryParse(piece, out var id) ? id : -1).Where(id => id >= 0)
        : [];

    public object Describe() => new
    {
        LbPartition = Division,
        LbMinRank = MinRank,
        LbMaxRank = MaxRank,
        Items = new[] { new { Type = 0, Amount = 1, Data = Wire.ToText(Prize) } },
    };

    private int Shown(string key) => Prize.TryGetProperty(key, out var amount) ? amount.GetInt32() : 0;
}
