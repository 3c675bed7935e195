namespace Gridvale.Server;

/// <summary>
/// The packs, and the buckets that they draw from: "athletes_1" to "athletes_5" and "plays_1" to "plays_3".
/// </summary>
internal sealed class PackCatalogue
{
    private const string c_path = "tables/packs.json";

    private readonly Dictionary<string, Pack> m_packs;
    private readonly Dictionary<string, int[]> m_buckets;

    public PackCatalogue(ContentFiles files, League league, CostRow costs, ApplicationSettings.GachaSection settings)
    {
        Athletes = [.. league.Athletes.Values
            .Where(card => card.GachaVersion >= 0 && card.GachaVersion <= costs.NewestDrawVersion)
            .ExceptBy(settings.ExcludedAthletes, card => card.Id)];
        Plays = [.. league.Plays.Values
            .Where(card => card.IsRegular)
            .ExceptBy(settings.ExcludedPlays, card => card.Id)];

        var athletes = Buckets(Athletes.GroupBy(card => $"athletes_{card.Rarity + 1}", card => card.Id));
        var plays = Buckets(Plays.GroupBy(card => $"plays_{card.Rarity + 1}", card => card.Id));
        m_buckets = athletes.Concat(plays).ToDictionary(bucket => bucket.Name, bucket => bucket.CardIds);
        m_packs = files.Rows<Pack>(c_path).ToDictionary(pack => pack.PackName);

        var table = new
        {
            settings.RpForMaxedPlay,
            AthleteBuckets = athletes,
            PlayBuckets = plays,
            GachaPacks = files.Rows<JsonElement>(c_path),
        };
        Version = Hashing.VersionOf(Wire.ToBytes(table));
        Body = Wire.Merge(table);
    }

    /// <summary>The athletes that can be drawn or offered.</summary>
    public IReadOnlyList<League.Athlete> Athletes { get; }

    /// <summary>The plays that can be drawn or offered.</summary>
    public IReadOnlyList<League.Play> Plays { get; }

    public int Version { get; }

    /// <summary>The table without its version, which depends on who holds it; written out once.</summary>
    public Dictionary<string, JsonElement> Body { get; }

    /// <summary>
    /// The version of the table that a client holds. One that shows a live event holds a table of that event's, so it
    /// fetches the packs again whenever the event it shows changes.
    /// </summary>
    public int VersionFor(string? liveEvent) =>
        liveEvent is null ? Version : Hashing.VersionOf(System.Text.Encoding.UTF8.GetBytes($"{Version}:{liveEvent}"));

    public Pack Find(string name) => m_packs.GetValueOrDefault(name)
        ?? throw new RefusedException(GameError.PackNotFound, "There is no such pack.");

    /// <summary>
    /// A bucket by weight, then any of its cards: exactly the odds that the client works out and shows.
    /// </summary>
    public int Draw(Pack.BucketWeight[]? weights, Random random)
    {
        var usable = (weights ?? []).Where(each => each.Weight > 0 && m_buckets.ContainsKey(each.BucketName)).ToList();
        if (usable.Count == 0)
        {
            throw new RefusedException(GameError.PackHasNoValidBuckets, "The pack has no cards.");
        }

        return random.Pick(m_buckets[random.PickWeighted(usable, each => each.Weight).BucketName]);
    }

    private static List<Bucket> Buckets(IEnumerable<IGrouping<string, int>> groups) =>
        [.. groups.Select(group => new Bucket(group.Key, [.. group])).OrderBy(bucket => bucket.Name)];

    private sealed record Bucket(string Name, int[] CardIds);
}
