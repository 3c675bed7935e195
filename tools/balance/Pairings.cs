/*
 * Maps a fixture to its two teams, the counted side first. Even and Stronger draw both from the
 * league by rating, while the campaign fixtures set a squad built here against an opponent from
 * the campaign. Random choices come from the caller's Rng, so a seed settles the pairing. The
 * tables are read through AppManager, so the game must be launched before For is called.
 */
namespace Gridvale.Tools;

/// <summary>Picks the two teams of a fixture.</summary>
internal static class Pairings
{
    private const float c_strongerBy = 1.2f;

    private static DatabaseManager Tables => AppManager.DatabaseManager;

    private static int LastSeason => Tables.CampaignSeasonDatabase.Count - 1;

    /// <summary>
    /// The last arm takes any fixture not named above it, so a new one needs its own arm. Seasons
    /// count from 0: Bowl(3) is the fourth.
    /// </summary>
    public static (ZTOpponent Counted, ZTOpponent Other) For(Fixture fixture, Rng rng) => fixture switch
    {
        Fixture.Even => RatedApart(1, rng),
        Fixture.Stronger => RatedApart(c_strongerBy, rng),
        Fixture.StartersFirstMatch => (Starters(level: 1), AppManager.CampaignModeManager.GetOpponentForLevel(0)!),
        Fixture.StartersFirstBowl => (Starters(level: 1), Bowl(0)),

        // The first season's training points buy this much, with no recruit and no new play.
        Fixture.TrainedStartersFirstBowl => (Starters(AthleteDefinition.LevelsPerEvolution), Bowl(0)),
        Fixture.SeasonOneSquadFirstBowl => (SeasonOneSquad(rng), Bowl(0)),
        Fixture.SeasonOneSquadFourthBowl => (SeasonOneSquad(rng), Bowl(3)),
        Fixture.ThreeStarsFourthBowl => FullyTrained(AthleteRarity.ThreeStar, Bowl(3), rng),
        Fixture.ThreeStarsLastBowl => FullyTrained(AthleteRarity.ThreeStar, Bowl(LastSeason), rng),
        _ => FullyTrained(AthleteRarity.FiveStar, Bowl(LastSeason), rng),
    };

    private static (ZTOpponent Counted, ZTOpponent Other) RatedApart(float ratio, Rng rng)
    {
        var league = Exhibition.League;
        // The league must end with its highest rated team, whose rating is the ceiling: with a
        // ratio of 1.2 and a top rating of 72, the other team is rated 60 at most.
        var other = rng.Pick([.. league.Where(team => team.TeamRating * ratio <= league[^1].TeamRating)]);
        // Without the exclusion, a ratio of 1 would match the team with itself.
        var counted = league.Where(team => team != other)
            .MinBy(team => MathF.Abs(team.TeamRating - (other.TeamRating * ratio)))!;
        return (counted, other);
    }

    /// <summary>
    /// The bowl follows the regular matches, so, counted from 0, its index equals their number.
    /// </summary>
    private static ZTOpponent Bowl(int season) => AppManager.CampaignModeManager.GetOpponentForLevel(
        CampaignModeManager.GetLevelForSeasonAndMatch(season, CampaignModeManager.RegularMatchesInSeason))!;

    private static ZTOpponent Starters(int level) =>
        Exhibition.Team(Exhibition.Starters, level, evolution: 0, Exhibition.StarterPlays());

    /// <summary>The same training on two-star recruits, though a season's packs bring better than that.</summary>
    private static ZTOpponent SeasonOneSquad(Rng rng) =>
        Recruits(AthleteRarity.TwoStar, AthleteDefinition.LevelsPerEvolution, Exhibition.StarterPlays(), rng);

    /// <summary>Athletes at their top level, none a legend, who run the other team's plays.</summary>
    private static (ZTOpponent, ZTOpponent) FullyTrained(AthleteRarity rarity, ZTOpponent other, Rng rng) =>
        (Recruits(rarity, level: null, other.PlayBook.RegularPlays, rng), other);

    /// <summary>
    /// A null level means fully trained: the first athlete's top level goes to the whole squad,
    /// which relies on a rarity sharing one, and the evolution is the rarity's number.
    /// </summary>
    private static ZTOpponent Recruits(AthleteRarity rarity, int? level, List<PlayInstance> plays, Rng rng)
    {
        var athletes = Tables.AthleteDatabase.Where(athlete => athlete.Rarity == rarity)
            .GroupBy(athlete => athlete.Position)
            .Select(candidates => rng.Pick([.. candidates]))
            .ToList();
        return Exhibition.Team(
            [.. athletes.Select(athlete => athlete.Id)],
            level ?? athletes[0].MaxLevel,
            evolution: level is null ? (int)rarity : 0,
            plays);
    }
}
