namespace Gridvale.Server;

/// <summary>A computer team as the client's opponent record.</summary>
internal static class OpponentView
{
    public static object Of(League.Team team, League league)
    {
        var school = league.Schools[team.SchoolId];
        return new
        {
            QorbitId = team.Id,
            school.Name,
            school.Design,
            school.Color,
            school.Logo,
            PrestigeLevel = team.PrestigeOffset,
            team.TeamRating,
            IsVip = false,
            AthleteTeam = team.Athletes.Zip(team.AthleteLevels, (id, level) => Athlete(id, Math.Max(1, level))),
            Playbook = team.Plays.Zip(team.PlayLevels, (id, level) => new OwnedPlay { Id = id, Level = level }),

            // The wire counts legends by rarity, and a one-star legend is worth two per cent.
            Legends = team.LegendBonuses.Select(percent => new[] { percent / 2, 0, 0, 0, 0 }),
        };
    }

    private static object Athlete(int id, int level) =>
        new OwnedAthlete { Id = id, Level = level, EvoLevel = level / OwnedAthlete.LevelsPerStar }.Describe();
}
