/*
 * Measures balance by playing a schedule of matches and turning their counts into averages and
 * percentages. PlayAll lays out the fixtures, spreads the seeds over the cores and returns, for
 * each fixture played, a function that sums any count named in Tally. Run divides those sums, and
 * Report prints a figure and tells whether it lies in its band. Only the figures in the inBand
 * list decide the exit code; those printed after it are for reading.
 */
using System.CommandLine;
using System.Text.Json;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Plays seeded matches with the computer on both sides, and holds their figures to their bands.</summary>
internal static class BalanceCommand
{
    /// <summary>
    /// With the default 400, Even gets 400 matches, Stronger 200 and each campaign fixture 40.
    /// Below 10, the campaign fixtures get none and drop out of the report.
    /// </summary>
    private const int c_matchesPerCampaignMatch = 10;

    public static Command Create()
    {
        var matches = new Option<int>("--matches")
        {
            Description = "Between even teams. The other fixtures are played in proportion.",
            DefaultValueFactory = _ => 400,
        };
        var cores = new Option<int>("--cores") { DefaultValueFactory = _ => 3 };
        var command = new Command("balance", "Measures how the content plays.") { matches, cores };
        command.SetAction(given => Run(given.GetValue(matches), given.GetValue(cores)));
        return command;
    }

    /// <summary>
    /// Needs matches to be 2 or more, since Even and Stronger are looked up directly and a fixture
    /// without matches has no entry.
    /// </summary>
    private static int Run(int matches, int cores)
    {
        var totals = PlayAll(matches, cores);
        var even = totals[Fixture.Even];
        AthleteStyle[] styles =
            [AthleteStyle.InsideRun, AthleteStyle.OutsideRun, AthleteStyle.ShortPass, AthleteStyle.LongPass];
        // Punts and field goals are left out, so the four shares add up to 100.
        double calls = styles.Sum(style => even($"{style}"));

        Console.WriteLine($"matches: {totals.Values.Sum(total => total(Tally.Matches))}");
        // Building the array calls every Report in it, so a figure outside its band does not stop
        // the rest from printing. Points are those of both teams, hence the division by 2.
        bool[] inBand =
        [
            Report("points_per_team", even(Tally.Points) / even(Tally.Matches) / 2, 17, 31),
            Report("snaps_per_match", even(Tally.Snaps) / even(Tally.Matches), 0, 125),
            Report("turnover_pct", 100 * even(Tally.Turnovers) / even(Tally.Snaps), 1.5, 4),
            Report("field_goal_pct", 100 * even(Tally.ShortKicksMade) / even(Tally.ShortKicks), 80, 97),
            Report("even_win_pct", WinPercent(even), 44, 56),
            Report("stronger_win_pct", WinPercent(totals[Fixture.Stronger]), 70, 92),
            Report("top_style_share_pct", 100 * styles.Max(style => even($"{style}")) / calls, 0, 45),
        ];

        Array.ForEach(styles, style => Report($"{Name(style)}_share_pct", 100 * even($"{style}") / calls));
        Report("punts_per_match", even($"{AthleteStyle.Punt}") / even(Tally.Matches));
        Report("field_goals_tried_per_match", even($"{AthleteStyle.FieldGoal}") / even(Tally.Matches));
        Report("overtime_pct", 100 * even(Tally.Overtimes) / even(Tally.Matches));
        // Relies on the enum's order: campaign fixtures must be declared after Stronger.
        foreach (var fixture in totals.Keys.Where(fixture => fixture > Fixture.Stronger).Order())
        {
            var total = totals[fixture];
            Report($"{Name(fixture)}_win_pct", WinPercent(total));
            Console.WriteLine(
                $"  rated {Rating(total, Tally.CountedRating):F1} against {Rating(total, Tally.OtherRating):F1}");
        }

        return inBand.Contains(false) ? 1 : 0;
    }

    /// <returns>For each fixture, the total of a count over its matches.</returns>
    private static Dictionary<Fixture, Func<string, double>> PlayAll(int matches, int cores)
    {
        // A match's seed is its place in this list.
        Fixture[] schedule =
        [
            .. Enum.GetValues<Fixture>().SelectMany(fixture => Enumerable.Repeat(fixture, fixture switch
            {
                Fixture.Even => matches,
                Fixture.Stronger => matches / 2,
                _ => matches / c_matchesPerCampaignMatch,
            })),
        ];
        // Each result carries its fixture, so the grouping below does not depend on the order in
        // which results come back.
        var played = Exhibition.InParallel(
            Enumerable.Range(0, schedule.Length),
            cores,
            (journey, seeds) =>
                seeds.Select(seed => (Fixture: schedule[seed], Counts: Play(journey, schedule[seed], seed))));

        // An event that did not happen in a match has no entry there and counts as 0.
        return played.GroupBy(match => match.Fixture, match => match.Counts).ToDictionary(
            group => group.Key,
            Func<string, double> (group) => name => group.Sum(counts => counts.GetValueOrDefault(name)));
    }

    private static Dictionary<string, int> Play(Journey journey, Fixture fixture, int seed)
    {
        // Only the standard library's types can be carried into the game.
        int kind = (int)fixture;
        return journey.Play(player => Tally.Play(player, (Fixture)kind, seed));
    }

    /// <summary>
    /// Undoes the tenths that Tally stores: ratings of 50.0 and 52.0 add up to 1020, and 1020 / 2 /
    /// 10 gives 51.
    /// </summary>
    private static double Rating(Func<string, double> total, string side) => total(side) / total(Tally.Matches) / 10;

    private static double WinPercent(Func<string, double> total) => 100 * total(Tally.Wins) / total(Tally.Matches);

    private static string Name(Enum value) => JsonNamingPolicy.SnakeCaseLower.ConvertName(value.ToString());

    /// <summary>
    /// The value is judged before it is rounded, so 56.04 prints as 56.0 and is still outside 44 to
    /// 56. NaN, from 0 / 0, fails both comparisons and is out of band.
    /// </summary>
    private static bool Report(string name, double value, double least = 0, double most = double.MaxValue)
    {
        bool isInBand = value >= least && value <= most;
        Console.WriteLine($"{name}: {value:F1}{(isInBand ? "" : $" (outside {least} to {most})")}");
        return isInBand;
    }
}
