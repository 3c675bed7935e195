namespace Gridvale.Tools;

/// <summary>Plays one match with the computer on both sides, and counts what happens in it.</summary>
internal static class Tally
{
    public const string Matches = "matches";
    public const string Wins = "wins";
    public const string Points = "points";
    public const string Snaps = "snaps";
    public const string Turnovers = "turnovers";
    public const string ShortKicks = "short kicks";
    public const string ShortKicksMade = "short kicks made";
    public const string Overtimes = "overtimes";
    public const string CountedRating = "counted rating";
    public const string OtherRating = "other rating";

    private const float c_shortKickYards = 40;

    /// <returns>The counts by name, with the calls of each style under the style's.</returns>
    public static Dictionary<string, int> Play(Player player, Fixture fixture, int seed)
    {
        Exhibition.Launch(player);
        var (counted, other) = Pairings.For(fixture, new Rng(~seed));

        // The user's dice differ a little from the opponent's, so the league's teams take each side in turn.
        int side = fixture <= Fixture.Stronger ? seed % 2 : MatchTeam.User;
        var flow = side == MatchTeam.User
            ? Exhibition.Begin(player, seed, counted, other)
            : Exhibition.Begin(player, seed, other, counted);

        var events = new List<string>();
        float distanceAtSnap = 0;
        flow.PlayRecorded += () =>
            events.AddRange(EventsOf(flow.SelectionManager.MostRecentPlayResolution, distanceAtSnap));
        player.AutoPlayUntil(() =>
        {
            distanceAtSnap = flow.IsChoosingPlay ? flow.GetDistanceToUprights() : distanceAtSnap;
            return false;
        });

        return new Dictionary<string, int>(events.CountBy(name => name))
        {
            [Matches] = 1,
            [Wins] = flow.GetLead(side) > 0 ? 1 : 0,
            [Points] = flow.TeamScores.Sum(),
            [Overtimes] = flow.IsOvertime ? 1 : 0,

            // In tenths, as the counts are whole numbers.
            [CountedRating] = (int)MathF.Round(counted.TeamRating * 10),
            [OtherRating] = (int)MathF.Round(other.TeamRating * 10),
        };
    }

    private static IEnumerable<string> EventsOf(PlaySelectionSubManager.PlayResolution play, float distanceToUprights)
    {
        yield return Snaps;
        if (!play.IsConversionPlay)
        {
            yield return play.PlayStyle.ToString();
        }

        if (play is { TheResult: PlayResult.CriticalFailure, IsConversionPlay: false })
        {
            yield return Turnovers;
        }

        if (play.PlayStyle == AthleteStyle.FieldGoal && distanceToUprights < c_shortKickYards)
        {
            yield return ShortKicks;
            if (play.IsSuccess)
            {
                yield return ShortKicksMade;
            }
        }
    }
}
