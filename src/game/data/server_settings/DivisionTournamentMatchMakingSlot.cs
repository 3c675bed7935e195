namespace Gridvale.Data;

/// <summary>Where on the leaderboard one challenger is looked for, and what beating them is worth.</summary>
public readonly record struct DivisionTournamentMatchMakingSlot(
    float MinRangePercent, float MaxRangePercent, bool VIPOnly, float RewardMultiplier)
{
    public static DivisionTournamentMatchMakingSlot FromData(JsonObject data) => new(
        data.GetFloat("min_range_percent"),
        data.GetFloat("max_range_percent", 1),
        data.GetBool("vip_only"),
        data.GetFloat("reward_multiplier", 1));

    public JsonObject ToDictionary() => new()
    {
        ["min_range_percent"] = MinRangePercent,
        ["max_range_percent"] = MaxRangePercent,
        ["vip_only"] = VIPOnly,
        ["reward_multiplier"] = RewardMultiplier,
    };
}
