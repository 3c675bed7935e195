namespace Gridvale.Server;

/// <summary>
/// A team's strength as the client shows it, worked out here so that opponents do not hang on its word.
/// </summary>
internal static class TeamRating
{
    private const int c_attackers = 5;

    public static float Of(Player player, League league)
    {
        var team = player.Team.Select(id => player.RequireAthlete(id)).ToList();
        var legendBonus = LegendBonuses(player, league);
        var attack =
            from id in player.Playbook
            let play = league.Plays[id]
            from position in Enumerable.Range(0, c_attackers)
            where play.Uses(position)
            select Stat(team[position], play.Category);
        var defence =
            from athlete in team.Skip(c_attackers)
            from style in Enumerable.Range(0, League.Play.RegularStyles)
            select Stat(athlete, style);
        return (float)(attack.DefaultIfEmpty().Average() + defence.Average()) / 2;

        int Stat(OwnedAthlete athlete, int style)
        {
            var card = league.Athletes[athlete.Id];
            var boost = 1 + (legendBonus.GetValueOrDefault(card.Position) * 0.01f) + (athlete.Dream >= 1 ? 0.1f : 0);
            var power = float.Lerp(card.PowerRangeMin, card.PowerRangeMax, (float)athlete.Level / card.MaxLevel);
            return (int)(card.Stat(style) * boost * power);
        }
    }

    /// <summary>What the roster's legends add to each position, worked out once for the whole rating.</summary>
    private static Dictionary<int, int> LegendBonuses(Player player, League league) => player.Athletes
        .Where(athlete => athlete.IsLegend)
        .Select(athlete => league.Athletes[athlete.Id])
        .GroupBy(card => card.Position)
        .ToDictionary(cards => cards.Key, cards => cards.Sum(card => 2 * (card.Rarity + 1)));
}
