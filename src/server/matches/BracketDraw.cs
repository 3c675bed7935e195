namespace Gridvale.Server;

/// <summary>
/// Fills a bracket with teams of different schools, so that each round is a little harder than the last.
/// </summary>
internal static class BracketDraw
{
    private const int c_opponents = 15;
    private const int c_shortlist = 3;

    /// <summary>The places whose teams the player will meet, one in each round.</summary>
    private static readonly int[] s_path = [0, 2, 6, 14];

    public static List<int> For(float rating, GameContent content, Random random)
    {
        var strengths = content.Settings.DailyBracket.RoundStrengths;
        var free = content.League.Teams.Values.ToList();
        var places = new int[c_opponents];

        // The player's own opponents are drawn first, while the best fits are still free.
        foreach (var place in s_path.Union(Enumerable.Range(0, c_opponents)))
        {
            var target = rating * strengths[Array.FindIndex(s_path, last => place <= last)];
            var closest = free.OrderBy(team => Math.Abs(team.TeamRating - target)).Take(c_shortlist).ToList();
            var team = random.Pick(closest);
            free.RemoveAll(other => other.SchoolId == team.SchoolId);
            places[place] = team.Id;
        }

        return [.. places];
    }
}
