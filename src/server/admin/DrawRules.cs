namespace Gridvale.Server;

/// <summary>
/// A tester's steer on a team's next draws: each card drawn is swapped for one that fits every rule set, when the
/// league has such a card. A rule left null does not narrow the choice.
/// </summary>
internal sealed record DrawRules
{
    public bool AthleteDupes { get; init; }

    public int? AthleteId { get; init; }

    public int? AthletePosition { get; init; }

    public int? AthleteRarity { get; init; }

    public bool AthleteLegends { get; init; }

    public bool PlayDupes { get; init; }

    public int? PlayId { get; init; }

    public int? PlayRarity { get; init; }

    public bool IsEmpty => this == new DrawRules();

    /// <summary>Takes the "athlete" and "play" parts that are given, and keeps the rules of a part left out.</summary>
    public static DrawRules? Read(Arguments given, DrawRules? old)
    {
        var rules = old ?? new DrawRules();
        if (given.Has("athlete"))
        {
            var athlete = given.Object("athlete");
            rules = rules with
            {
                AthleteDupes = athlete.Flag("dupes"),
                AthleteId = athlete.OptionalInt("id"),
                AthletePosition = athlete.OptionalInt("position"),
                AthleteRarity = athlete.OptionalInt("rarity"),
                AthleteLegends = athlete.Flag("legend"),
            };
        }

        if (given.Has("play"))
        {
            var play = given.Object("play");
            rules = rules with
            {
                PlayDupes = play.Flag("dupes"),
                PlayId = play.OptionalInt("id"),
                PlayRarity = play.OptionalInt("rarity"),
            };
        }

        return rules.IsEmpty ? null : rules;
    }

    public object Describe() => new Dictionary<string, object?>
    {
        ["athlete"] = new Dictionary<string, object?>
        {
            ["dupes"] = AthleteDupes,
            ["id"] = AthleteId,
            ["position"] = AthletePosition,
            ["rarity"] = AthleteRarity,
            ["legend"] = AthleteLegends ? true : null,
        },
        ["play"] = new Dictionary<string, object?> { ["dupes"] = PlayDupes, ["id"] = PlayId, ["rarity"] = PlayRarity },
    };

    public int SteerAthlete(int drawn, Player player, League league, Random random)
    {
        if (AthleteId is { } id)
        {
            return league.Athletes.ContainsKey(id) ? id : drawn;
        }

        var fitting = league.Athletes.Values
            .Where(athlete => AthletePosition is not { } position || athlete.Position == position)
            .Where(athlete => AthleteRarity is not { } rarity || athlete.Rarity == rarity)
            .Where(athlete => !AthleteDupes || player.FindAthlete(athlete.Id) is not null)
            .Where(athlete => !AthleteLegends || player.FindAthlete(athlete.Id) is { IsLegend: true })
            .Select(athlete => athlete.Id)
            .Order()
            .ToList();
        return Steer(drawn, fitting, random);
    }

    public int SteerPlay(int drawn, Player player, League league, Random random)
    {
        if (PlayId is { } id)
        {
            return league.Plays.TryGetValue(id, out var forced) && forced.IsRegular ? id : drawn;
        }

        var fitting = league.Plays.Values
            .Where(play => play.IsRegular)
            .Where(play => PlayRarity is not { } rarity || play.Rarity == rarity)
            .Where(play => !PlayDupes || player.FindPlay(play.Id) is not null)
            .Select(play => play.Id)
            .Order()
            .ToList();
        return Steer(drawn, fitting, random);
    }

    // The card drawn stands when it already fits, so rules that narrow nothing change nothing.
    private static int Steer(int drawn, List<int> fitting, Random random) =>
        fitting.Count == 0 || fitting.Contains(drawn) ? drawn : random.Pick(fitting);
}
