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

    // The three searches below serve the testers' tools; each builds the teams as a match would meet them.

    /// <summary>The id of the first team with an athlete whose skill's name starts with the text, or 0.</summary>
    public int GetOpponentWithSkill(string skillName) => FindTeam("skill", skillName, (opponent, text) =>
        opponent.Team.Members.Any(athlete => athlete.GetCurrentSkills()
            .Any(skill => skill.Name.ToLowerInvariant().StartsWith(text, StringComparison.Ordinal))));

    /// <summary>The id of the first team with an athlete whose full name holds the text, or 0.</summary>
    public int GetOpponentWithAthlete(string athleteName) => FindTeam("athlete", athleteName, (opponent, text) =>
        opponent.Team.Members.Any(athlete => athlete.Definition.FullName.ToLowerInvariant().Contains(text)));

    /// <summary>The id of the first team of that name, or 0.</summary>
    public int GetOpponentByNameSlowly(string teamName) =>
        FindTeam("name", teamName, (opponent, text) => opponent.Name.ToLowerInvariant() == text);

    private int FindTeam(string what, string search, Func<ZTOpponent, string, bool> matches)
    {
        string text = search.ToLowerInvariant();
        foreach (var team in this.OrderBy(team => team.Id))
        {
            Log.Debug("Searching team {0} for the {1} '{2}'", team.Id, what, search);
            if (GenerateOpponent(team.Id) is { } opponent && matches(opponent, text))
            {
                Log.Debug("Team {0} has the {1} '{2}'", team.Id, what, search);
                return team.Id;
            }
        }

        Log.Debug("No team has the {0} '{1}'", what, search);
        return 0;
    }
}
