namespace Gridvale.Recruitment;

/// <summary>The client's copy of the server's recruitment packs and of the cards that they draw from.</summary>
public sealed partial class GachaDatabase
{
    public int DatabaseVersion { get; private set; }

    public int RecruitPointsForMaxedPlay { get; private set; }

    public string TalentSearchTabTextOverride { get; private set; } = "";

    public GachaPack[] GachaPacks { get; private set; } = [];

    public List<GachaAthlete> GachaAthletes { get; private set; } = [];

    public List<GachaPlay> GachaPlays { get; private set; } = [];

    /// <summary>The ids of athletes who are never the subject of a one-chance offer.</summary>
    public IReadOnlyList<int> AthletesExcludedFromUpsell { get; private set; } = [];

    /// <summary>The athlete buckets that some step draws from.</summary>
    public List<GachaBucket> PopulatedAthleteBuckets { get; private set; } = [];

    /// <summary>Regroups cards by bucket, in the order in which the buckets' names are first met.</summary>
    public static List<GachaBucket> CreateCardBuckets(IEnumerable<GachaCard> cards) =>
    [
        .. from card in cards
           from name in card.Buckets
           group card.ID by name into bucket
           select new GachaBucket(bucket.Key, [.. bucket.Distinct()]),
    ];

    /// <summary>The weights that can yield an athlete, each with its bucket.</summary>
    public List<(GachaBucketWeight Entry, GachaBucket Bucket)> DrawableBuckets(GachaBucketWeight[] weights) =>
    [
        .. from entry in weights
           join bucket in PopulatedAthleteBuckets on entry.BucketName equals bucket.Name
           where entry.Weight > 0 && bucket.CardIDs.Count > 0
           select (entry, bucket),
    ];

    /// <summary>Takes a new copy. Cards and packs that it does not mention stay as they were.</summary>
    public void LoadFromDictionary(JsonObject data)
    {
        DatabaseVersion = data.GetInt("gacha_db_version");
        RecruitPointsForMaxedPlay = data.GetInt("rp_for_maxed_play");
        TalentSearchTabTextOverride = data.GetString("talent_search_text_override", "");
        AthletesExcludedFromUpsell = data.GetInts("athletes_excluded_from_upsell");

        if (data.GetArray("athlete_buckets") is { } athleteBuckets)
        {
            GachaAthletes = LoadBuckets<GachaAthlete>(athleteBuckets);
        }

        if (data.GetArray("play_buckets") is { } playBuckets)
        {
            GachaPlays = LoadBuckets<GachaPlay>(playBuckets);
        }

        if (data.GetArray("gacha_packs") is { } packs)
        {
            GachaPacks = [.. packs.Objects().Select(pack => new GachaPack(pack))];
        }

        // Authoring tools load the database without a running game, and have no use for the odds.
        if (AppManager.Exists)
        {
            PopulateRarityChances(AppManager.DatabaseManager.AthleteDatabase);
        }
    }

    /// <summary>Works out the odds of every step from the rarities in the athlete table.</summary>
    public void PopulateRarityChances(AthleteDatabase athletes)
    {
        var steps = GachaPacks.SelectMany(pack => pack.Steps).ToList();
        var names = steps
            .SelectMany(step => step.AthleteBuckets.Concat(step.AthleteBucketsVIP))
            .Select(weight => weight.BucketName)
            .Distinct();
        PopulatedAthleteBuckets =
        [
            .. from name in names
               join bucket in CreateCardBuckets(GachaAthletes) on name equals bucket.Name
               select bucket,
        ];
        steps.ForEach(step => step.PopulateRarityChances(PopulatedAthleteBuckets, athletes));
    }

    /// <summary>Writes the database as its next version, so that clients fetch the edit.</summary>
    public JsonObject ToDict() => new()
    {
        ["gacha_db_version"] = ++DatabaseVersion,
        ["rp_for_maxed_play"] = RecruitPointsForMaxedPlay,
        ["talent_search_text_override"] = TalentSearchTabTextOverride,
        ["gacha_packs"] = new JsonArray(GachaPacks.Select(pack => pack.ToDict())),
        ["athlete_buckets"] = WriteBuckets(GachaAthletes),
        ["play_buckets"] = WriteBuckets(GachaPlays),
    };

    private static List<TCard> LoadBuckets<TCard>(JsonArray buckets)
        where TCard : GachaCard, new() =>
    [
        .. from bucket in buckets.Objects()
           from id in bucket.GetInts("card_ids")
           group bucket.GetString("name", "") by id into card
           select new TCard { ID = card.Key, Buckets = [.. card] },
    ];

    private static JsonArray WriteBuckets(IEnumerable<GachaCard> cards) =>
        [.. CreateCardBuckets(cards).Select(bucket => bucket.ToDict())];
}
