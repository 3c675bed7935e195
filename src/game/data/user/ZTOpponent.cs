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
    public void LoadFromDictionary(JsonObject data, bool useTeamPrefix) => Read(data, useTeamPrefix, isPartial: false);

    /// <summary>Reads a record over this opponent: whatever it leaves out keeps the value that it had.</summary>
    /// <inheritdoc cref="LoadFromDictionary"/>
    public void MergeFromDictionary(JsonObject data, bool useTeamPrefix) => Read(data, useTeamPrefix, isPartial: true);

    private void Read(JsonObject data, bool useTeamPrefix, bool isPartial)
    {
        bool Has(string key) => !isPartial || data.ContainsKey(key);
        string Key(string user, string knockout) => useTeamPrefix ? user : knockout;

        if (Has(Key("team_name", "name")))
        {
            StoredName = ZTUtilities.VerifyAlias(data.GetString(Key("team_name", "name")), AnonymousName);
        }

        TeamDesign = Has(Key("team_strip", "design")) ? data.GetInt(Key("team_strip", "design")) : TeamDesign;
        TeamColor = Has(Key("team_colour", "color")) ? data.GetInt(Key("team_colour", "color")) : TeamColor;
        TeamLogo = Has(Key("team_logo", "logo")) ? data.GetInt(Key("team_logo", "logo")) : TeamLogo;
        ID = Has("qorbit_id") ? data.GetLong("qorbit_id", -1) : ID;
        PrestigeLevel = Has("prestige_level") ? data.GetInt("prestige_level") : PrestigeLevel;
        TeamRating = Has("team_rating") ? data.GetFloat("team_rating") : TeamRating;
        IsVIP = Has("is_vip") ? data.GetBool("is_vip") : IsVIP;
        LoadAlliance(data, Has);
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

    private void LoadAlliance(JsonObject data, Func<string, bool> has)
    {
        AllianceName = has("alliance_name") ? ZTUtilities.VerifyAlias(data.GetString("alliance_name")) : AllianceName;
        AllianceColor = has("alliance_colour") ? data.GetInt("alliance_colour") : AllianceColor;
        AllianceIcon = has("alliance_logo") ? data.GetInt("alliance_logo") : AllianceIcon;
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
