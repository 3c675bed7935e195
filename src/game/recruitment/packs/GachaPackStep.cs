/*
 * Holds one price step, read from JSON when it is constructed, and writes it back through ToDict.
 * Its bucket weights name buckets that are defined elsewhere, so the step alone can't tell its
 * odds. PopulateRarityChances must be called with the buckets and the athlete definitions before
 * the chances mean anything; until then they are zeros. The chances are derived, so ToDict leaves
 * them out and a step that is read back needs populating again.
 */
namespace Gridvale.Recruitment;

/// <summary>One price step of a pack: what a draw costs, what it gives and its odds.</summary>
public sealed class GachaPackStep(JsonObject data)
{
    /// <summary>
    /// One more than the highest rarity, so that the rarity itself can serve as the index of a
    /// chance without an offset.
    /// </summary>
    private const int c_rarityCount = (int)AthleteRarity.FiveStar + 1;

    public int Price { get; } = data.GetInt("price");

    /// <summary>
    /// A missing key gives Premium quietly, while a text that is present but unknown gives Premium
    /// with an error in the log.
    /// </summary>
    public CurrencyType Currency { get; } = ParseCurrency(data.GetString("currency", nameof(CurrencyType.Premium)));

    /// <summary>The wait between free draws, or -1 when the step is never free.</summary>
    public int FreeDrawDelay { get; } = data.GetInt("free_draw_delay", -1);

    /// <summary>
    /// Absent data reads as -1, as for the free draw delay, so 0 remains a value that the data can
    /// state.
    /// </summary>
    public int FreeCostPerHour { get; } = data.GetInt("free_cost_per_hour", -1);

    public bool PayWithToken { get; } = data.GetBool("pay_with_token");

    public int NumAthletePulls { get; } = data.GetInt("num_athlete_pulls", 1);

    public int NumAthletePullsVIP { get; } = data.GetInt("num_athlete_pulls_vip", 1);

    public int NumPlayPulls { get; } = data.GetInt("num_play_pulls", 1);

    /// <summary>
    /// Reads as -1 when the data names no athlete.
    /// </summary>
    public int UIFeaturedAthlete { get; } = data.GetInt("ui_featured_athlete", -1);

    public string? PlayersOnlyHeaderTextOverride { get; } = data.GetString("players_only_header");

    public string? GuaranteeText { get; } = data.GetString("guarantee_text");

    public string? BlackInfoBoxText { get; } = data.GetString("black_box_text");

    public string? RedInfoBoxText { get; } = data.GetString("red_box_text");

    public GachaBucketWeight[] AthleteBuckets { get; } = ReadWeights(data, "athlete_buckets");

    public GachaBucketWeight[] AthleteBucketsVIP { get; } = ReadWeights(data, "athlete_buckets_vip");

    public GachaBucketWeight[] PlayBuckets { get; } = ReadWeights(data, "play_buckets");

    /// <summary>The chance that one athlete of a draw has each rarity, indexed by rarity.</summary>
    public float[] AthleteRarityChances { get; private set; } = new float[c_rarityCount];

    /// <summary>
    /// Filled from the VIP weights alone, by the same sum as the chances above.
    /// </summary>
    public float[] AthleteRarityChancesVIP { get; private set; } = new float[c_rarityCount];

    /// <summary>A step without weights of its own for VIP users draws for them as for anyone.</summary>
    public GachaBucketWeight[] AthleteWeightsFor(bool isVip) =>
        isVip && AthleteBucketsVIP.Length > 0 ? AthleteBucketsVIP : AthleteBuckets;

    /// <summary>
    /// Replaces both arrays with new ones, so call it again when buckets or definitions change, and
    /// don't hold on to an array from before the call.
    /// </summary>
    public void PopulateRarityChances(IReadOnlyList<GachaBucket> buckets, AthleteDatabase athletes)
    {
        AthleteRarityChances = CalculateRarityChances(AthleteBuckets, buckets, athletes);
        AthleteRarityChancesVIP = CalculateRarityChances(AthleteBucketsVIP, buckets, athletes);
    }

    public JsonObject ToDict() => new()
    {
        ["price"] = Price,
        ["currency"] = Currency.ToString(),
        ["free_draw_delay"] = FreeDrawDelay,
        ["free_cost_per_hour"] = FreeCostPerHour,
        ["pay_with_token"] = PayWithToken,
        ["num_athlete_pulls"] = NumAthletePulls,
        ["num_athlete_pulls_vip"] = NumAthletePullsVIP,
        ["num_play_pulls"] = NumPlayPulls,
        ["ui_featured_athlete"] = UIFeaturedAthlete,
        ["players_only_header"] = PlayersOnlyHeaderTextOverride,
        ["guarantee_text"] = GuaranteeText,
        ["black_box_text"] = BlackInfoBoxText,
        ["red_box_text"] = RedInfoBoxText,
        ["athlete_buckets"] = WriteWeights(AthleteBuckets),
        ["athlete_buckets_vip"] = WriteWeights(AthleteBucketsVIP),
        ["play_buckets"] = WriteWeights(PlayBuckets),
    };

    /// <summary>
    /// Splits each bucket's share of the total weight evenly among its cards and adds the pieces up
    /// by rarity.
    /// </summary>
    private static float[] CalculateRarityChances(
        GachaBucketWeight[] weights, IReadOnlyList<GachaBucket> buckets, AthleteDatabase athletes)
    {
        // The inner join drops weights whose bucket is unknown, and the filter drops zero weights
        // and empty buckets. What remains shares the full odds, and ids.Count below can't be zero.
        // With nothing left, the loop doesn't run and the chances stay at zero.
        var drawable = (
            from weight in weights
            join bucket in buckets on weight.BucketName equals bucket.Name
            where weight.Weight > 0 && bucket.CardIDs.Count > 0
            select (weight.Weight, bucket.CardIDs)).ToList();
        float totalWeight = drawable.Sum(entry => entry.Weight);

        var chances = new float[c_rarityCount];
        foreach (var (weight, ids) in drawable)
        {
            // An id without a definition still takes its share of the bucket, so the chances can sum to less than 1.
            var rarities = ids.Select(id => (int?)athletes.GetDefinition(id)?.Rarity).ToList();
            for (int rarity = 0; rarity < c_rarityCount; rarity++)
            {
                // Say bucket A weighs 3 and holds one card of rarity 0 and one of rarity 2, and
                // bucket B weighs 1 and holds one card of rarity 2. Rarity 0 gets 3/4 * 1/2 =
                // 0.375, and rarity 2 gets 0.375 + 1/4 = 0.625. Dividing by the float total first
                // keeps the whole sum in floating point, so the counts don't truncate.
                chances[rarity] += weight / totalWeight * rarities.Count(found => found == rarity) / ids.Count;
            }
        }

        return chances;
    }

    /// <summary>
    /// Matches the enum's names with their exact case, which is how ToDict writes them. Bad text
    /// doesn't throw, so one wrong entry doesn't stop the pack from loading.
    /// </summary>
    private static CurrencyType ParseCurrency(string text)
    {
        if (Enum.TryParse(text, out CurrencyType currency))
        {
            return currency;
        }

        Log.Error("Couldn't parse CurrencyType: " + text);
        return CurrencyType.Premium;
    }

    private static GachaBucketWeight[] ReadWeights(JsonObject data, string key) =>
        [.. data.GetObjects(key).Select(GachaBucketWeight.FromDict)];

    private static JsonArray WriteWeights(GachaBucketWeight[] weights) =>
        [.. weights.Select(weight => weight.ToDict())];
}
