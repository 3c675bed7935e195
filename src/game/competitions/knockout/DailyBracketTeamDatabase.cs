namespace Gridvale.Competitions;

/// <summary>The computer-controlled teams of the knockout and the campaign.</summary>
public sealed class DailyBracketTeamDatabase : Database<DailyBracketTeamDefinition>
{
    private const int c_levelsPerEvolution = 10;

    /// <summary>Builds a new opponent from a team's row. A team without a school gives a blank one.</summary>
    public ZTOpponent? GenerateOpponent(int teamId)
    {
        if (AppManager.DatabaseManager.DailyBracketSchoolDatabase is null || GetDefinition(teamId) is not { } team)
        {
            return null;
        }

        var opponent = new ZTOpponent();
        if (team.School is { } school)
        {
            int[] evoLevels = [.. team.AthleteLevels.Select(level => level / c_levelsPerEvolution)];
            opponent.Initialise(
                teamId, school.Name, team.AthleteIds, team.AthleteLevels, evoLevels, team.AthleteLegendBonuses,
                team.PlayIds, team.PlayLevels, school.Design, school.Color, school.Logo, team.PrestigeLevel,
                team.TeamRating);
        }

        return opponent;
    }

    /// <summary>The id of the first team of that name, or 0.</summary>
    public int GetOpponentByNameSlowly(string teamName) =>
        this.Where(team => string.Equals(team.School?.Name, teamName, StringComparison.OrdinalIgnoreCase))
            .MinBy(team => team.Id)?.Id ?? 0;
}
