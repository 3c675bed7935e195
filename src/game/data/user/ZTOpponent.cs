namespace Gridvale.Data;

/// <summary>A team to play against, described by the game server or put together from lists of ids.</summary>
public class ZTOpponent : ZTPlayer
{
    /// <summary>Stands in for a name that is missing or was generated.</summary>
    public const string AnonymousName = "ANNONYMOOSE";

    public string? AllianceName { get; protected set; }
    public int AllianceColor { get; protected set; } = -1;
    public int AllianceIcon { get; protected set; } = -1;
    public AllianceBoostDefinition? AllianceBoost { get; protected set; }
    public int AllianceBoostLevel { get; protected set; }

    /// <param name="data">The server's record.</param>
    /// <param name="useTeamPrefix">True for a real user's record, false for a knockout team's.</param>
    public void LoadFromDictionary(JsonObject data, bool useTeamPrefix)
    {
        StoredName = ZTUtilities.VerifyAlias(data.GetString(useTeamPrefix ? "team_name" : "name"), AnonymousName);
        TeamDesign = data.GetInt(useTeamPrefix ? "team_strip" : "design");
        TeamColor = data.GetInt(useTeamPrefix ? "team_colour" : "color");
        TeamLogo = data.GetInt(useTeamPrefix ? "team_logo" : "logo");
        ID = data.GetLong("qorbit_id", -1);
        PrestigeLevel = data.GetInt("prestige_level");
        TeamRating = data.GetFloat("team_rating");
        IsVIP = data.GetBool("is_vip");
        LoadAlliance(data);
        LoadLineUp(data);
        FixTeamRating();
    }

    /// <summary>Builds the team from ids. A list of levels counts only if it is as long as its list of ids.</summary>
    public void Initialise(
        int id,
        string name,
        IReadOnlyList<int> athleteIds,
        IReadOnlyList<int>? athleteLevels,
        IReadOnlyList<int>? athleteEvoLevels,
        IReadOnlyList<int>? athleteLegendBonuses,
        IReadOnlyList<int> playIds,
        IReadOnlyList<int>? playLevels,
        int design,
        int color,
        int logo,
        int prestigeLevel,
        float teamRating)
    {
        (ID, StoredName, PrestigeLevel, TeamRating) = (id, name, prestigeLevel, teamRating);
        (TeamDesign, TeamColor, TeamLogo) = (design, color, logo);
        athleteLegendBonuses?.Take(LegendBonuses.Length).ToArray().CopyTo(LegendBonuses, 0);
        for (int i = 0; i < athleteIds.Count; i++)
        {
            var athlete = AthleteInstance.Create(athleteIds[i]);
            athlete?.Initialise(
                LevelAt(i, athleteIds, athleteLevels), LevelAt(i, athleteIds, athleteEvoLevels), 0, false, 1);
            Sign(athlete);
        }

        var plays = playIds.Select((playId, i) => PlayInstance.Create(playId, LevelAt(i, playIds, playLevels)));
        PlayBook.LoadFromCollection(PlayCollection.Of(plays));
        FixTeamRating();

        static int LevelAt(int index, IReadOnlyList<int> ids, IReadOnlyList<int>? levels) =>
            levels?.Count == ids.Count ? levels[index] : 0;
    }

    /// <summary>A team drawn from the user's own cards.</summary>
    public void DebugLoad()
    {
        var user = AppManager.User;
        StoredName = "Debug";
        (TeamDesign, TeamColor, TeamLogo) = (Rng.Shared.Range(0, 12), Rng.Shared.Range(0, 30), Rng.Shared.Range(0, 26));
        Team.DebugLoad(user.AthleteCollection);
        PlayBook.DebugLoad(user.PlayCollection);
        TeamRating = user.TeamRating;
        for (int position = 0; position < LegendBonuses.Length; position++)
        {
            LegendBonuses[position] = user.GetLegendBonusForPosition((AthletePosition)position);
        }
    }

    /// <summary>Replaces the team, the play book and the legend bonuses, each only if the record holds it.</summary>
    protected void LoadLineUp(JsonObject data)
    {
        if (data.GetArray("athlete_team") is { } athletes)
        {
            Team = new AthleteTeam();
            athletes.Objects().ForEach(athlete => Sign(AthleteInstance.FromData(athlete)));
        }

        if (data.GetArray("playbook") is { } plays)
        {
            LoadPlayBook(PlayCollection.Of(plays.Objects().Select(PlayInstance.FromData)));
        }

        if (data.GetArray("legends") is { } legends)
        {
            LoadLegendBonusFromData(legends);
        }
    }

    private void LoadAlliance(JsonObject data)
    {
        AllianceName = ZTUtilities.VerifyAlias(data.GetString("alliance_name"));
        AllianceColor = data.GetInt("alliance_colour");
        AllianceIcon = data.GetInt("alliance_logo");
        if (data.GetObject("alliance_boost") is { } boost && boost.ContainsKey("wins") && boost.ContainsKey("boost"))
        {
            var boosts = AppManager.DatabaseManager.AllianceBoostDatabase;
            AllianceBoostLevel = boosts.GetLevelForWins(boost.GetInt("wins"));
            AllianceBoost = boosts.GetBoostByWeight(boost.GetInt("boost", -1));
        }
    }

    private void Sign(AthleteInstance? athlete)
    {
        athlete?.SetOwner(this);
        Team.InsertAthlete(athlete);
    }

    private void LoadPlayBook(PlayCollection plays)
    {
        // A match needs a full book, so a short one is made up with the user's own plays.
        for (int slot = plays.Count; slot < PlayBook.NumRegularPlays; slot++)
        {
            if (AppManager.User.PlayBook.GetPlay(slot) is { } borrowed)
            {
                plays.InsertPlay(PlayInstance.Create(borrowed.Definition, borrowed.Level));
            }
        }

        PlayBook = new PlayBook();
        PlayBook.LoadFromCollection(plays);
    }
}
