/*
 * Holds the user's profile, collections, team and rating, and keeps them in step as the server's
 * replies arrive. Each Load method takes one part of a reply, then recalculates whatever depends
 * on it, ending in UpdateTeamAndPlaysRating where the rating could change. The team and play book
 * are resolved against the collections, so the collections have to be loaded before them. Several
 * ZTUser objects can exist, such as the copies made by CopyFrom, so effects outside the object, on
 * the HUD, tracking or tournaments, are guarded by IsSignedIn.
 */
namespace Gridvale.Data;

/// <summary>The signed-in user. There is one record, and the game server's replies update it in place.</summary>
public sealed partial class ZTUser : ZTPlayer
{
    public const string UnnamedTeam = "MY TEAM";

    private const int c_lastUnnamedStep = 4;
    private const int c_tutorialFinished = -1;

    /// <summary>
    /// Tells a real level from the initial 0, so that the first level to arrive is not taken for a
    /// level-up.
    /// </summary>
    private bool m_hasPrestigeLevel;

    public ZTUser()
    {
        // Stays -1 until a profile brings the backend id.
        ID = -1;
        LoadSeenUnlocks();
    }

    /// <summary>
    /// A stand-in until the tutorial has asked for a name, and for a team that kept the stand-in; it reads in the
    /// player's language, while the stored name stays as the server holds it.
    /// </summary>
    public override string Name =>
        (NufStep is > c_lastUnnamedStep or c_tutorialFinished) && StoredName != UnnamedTeam
            ? StoredName
            : Texts.Get("Team_Unnamed");

    public ZTWallet Wallet { get; } = new();
    public AthleteCollection AthleteCollection { get; } = new();
    public PlayCollection PlayCollection { get; } = new();
    public TeamAndPlaysRatingManager TeamRatingManager { get; } = new();
    public ContextNUFStore ContextNUF { get; } = new();
    public int PrestigePoints { get; private set; }
    public int Fans { get; private set; }
    public int CostRowId { get; private set; } = -1;

    /// <summary>The tutorial's step; -1 once it is finished.</summary>
    public int NufStep { get; set; }

    public string ShareCode => ZTUtilities.ConvertQorbitIdToShareCode(ID);

    /// <summary>The game server's record of the team has arrived, so its prestige level is the team's own.</summary>
    public bool HasPrestigeLevel => m_hasPrestigeLevel;

    /// <summary>
    /// Without the databases the answer is 0, which then means "not known yet" and not "no points
    /// needed".
    /// </summary>
    public int PrestigePointsForNextLevel =>
        AppManager.DatabaseManager.DatabasesLoaded ? ZTUtilities.CalculatePrestigePointsForLevel(PrestigeLevel) : 0;

    /// <summary>
    /// True for the one object that AppManager holds as its user. Exists is tested first, so that
    /// User is not touched before there is a manager.
    /// </summary>
    private bool IsSignedIn => AppManager.Exists && AppManager.User == this;

    public void LoadAthleteCollectionFromData(JsonArray? list)
    {
        AthleteCollection.LoadFromData(list);
        // The team is matched to the collection just loaded before bonuses and rating are worked
        // out from it.
        Team.Refresh(AthleteCollection);

        // The bonuses first: they are part of the stats that the rating is made of.
        UpdateLegendBonuses();
        UpdateTeamAndPlaysRating();
    }

    public void LoadPlaysFromData(JsonArray? list)
    {
        PlayCollection.LoadFromData(list);
        PlayBook.Refresh(PlayCollection);
        UpdateTeamAndPlaysRating();
    }

    public void LoadPlayBookFromData(JsonArray? list)
    {
        // Looks the plays up in PlayCollection, so LoadPlaysFromData has to come first.
        PlayBook.LoadFromData(PlayCollection, list);
        UpdateTeamAndPlaysRating();
    }

    public void LoadTeamFromData(JsonArray? list)
    {
        // Looks the athletes up in AthleteCollection, so LoadAthleteCollectionFromData has to come
        // first.
        Team.LoadFromData(list, AthleteCollection);
        UpdateTeamAndPlaysRating();
    }

    public void LoadWalletFromData(JsonObject? data, bool updateFrame = true) => Wallet.LoadFromData(data, updateFrame);

    /// <summary>Applies the server's profile. A number that it leaves out keeps its value.</summary>
    public void LoadFromData(JsonObject data, bool updateFrame = true)
    {
        LoadIdentity(data);
        LoadPrestige(data);
        LoadCampus(data);
        Fans = data.GetInt("fans", Fans);
        CostRowId = data.GetInt("price_id", CostRowId);
        NufStep = data.GetInt("nuf_step", NufStep);
        ContextNUF.LoadFromData(JSON.TryDeserialiseObject(data.GetString("nuf_progress")));
        LoadStatistics(data.GetString("stats"));
        // Unlike the numbers, the flag is given no current value to fall back on.
        IsVIP = data.GetBool("is_vip");
        if (IsSignedIn)
        {
            UpdateStanding(data);
        }

        // Without updateFrame the full refresh is left out, but the rating in the top frame is
        // still updated below for the signed-in user.
        if (updateFrame)
        {
            RefreshTopFrame();
        }

        UpdateTeamAndPlaysRating();
    }

    public void SetTeamName(string teamName)
    {
        StoredName = teamName;
        RefreshTopFrame();
    }

    public void SetTeamDesign(int teamDesign)
    {
        TeamDesign = teamDesign;
        RefreshTopFrame();
    }

    public void SetTeamColor(int teamColor)
    {
        TeamColor = teamColor;
        RefreshTopFrame();
    }

    public void SetTeamLogo(int teamLogo)
    {
        TeamLogo = teamLogo;
        RefreshTopFrame();
    }

    /// <summary>Counts the legends again, and passes the bonuses on to every athlete.</summary>
    public void UpdateLegendBonuses()
    {
        // The loop below adds to the totals, so without this reset a second call would count every
        // legend twice.
        LegendBonuses.Set(0);
        foreach (var legend in AthleteCollection.Where(athlete => athlete.IsLegend))
        {
            // Legends of one position add up: with rarities 0 and 2 the position gets 2 + 6 = 8
            // percent.
            LegendBonuses[(int)legend.Position] += LegendBonusForRarity(legend.Definition.Rarity);
        }

        // A second pass, because the totals have to be complete before athletes ask for them. It
        // covers the whole collection, since a legend also raises athletes that are not legends.
        foreach (var athlete in AthleteCollection)
        {
            athlete.SetOwner(this);
            athlete.GetLegendBonusFromOwner();
        }
    }

    public void UpdateTeamAndPlaysRating()
    {
        TeamRatingManager.UpdateTeamStats(this);
        TeamRating = TeamRatingManager.TeamAndPlaysGlobalRating;
        if (IsSignedIn)
        {
            AppManager.HUD.TopFramePopulator.UpdateStatsRating();
        }
    }

    private void LoadIdentity(JsonObject data)
    {
        ID = data.GetLong("qorbit_id", ID);
        StoredName = ZTUtilities.VerifyAlias(data.GetString("team_name"))
            ?? ZTUtilities.VerifyAlias(ZTUtilities.BackendUser?.Alias, UnnamedTeam);
        TeamColor = data.GetInt("team_colour", TeamColor);
        TeamLogo = data.GetInt("team_logo", TeamLogo);
        // Remembered so that the team's resources are preloaded only when the design really
        // changes, not at every profile.
        int oldDesign = TeamDesign;
        TeamDesign = data.GetInt("team_strip", TeamDesign);
        if (TeamDesign != oldDesign && IsSignedIn)
        {
            AppManager.AthleteFactory.PreloadTeamResources();
        }
    }

    private void LoadPrestige(JsonObject data)
    {
        PrestigePoints = data.GetInt("prestige_points", PrestigePoints);
        // A reply without a readable level leaves the level and its flag alone, though the points
        // above have already been taken.
        if (!Qorbit.Helpers.TryGetTypedValue(data, "prestige_level", out int level))
        {
            return;
        }

        // Worked out before the two assignments below, which would make it useless. If the first
        // profile says 7, nothing is logged; a later 9 is logged once, as level 9, with no entry
        // for 8.
        bool levelledUp = m_hasPrestigeLevel && level > PrestigeLevel;
        m_hasPrestigeLevel = true;
        PrestigeLevel = level;
        if (levelledUp && IsSignedIn)
        {
            AppManager.TrackingManager.LogLevelUp(level, LevelUpType.Prestige, (int)ID, null, null, false);
            AppManager.TrackingManager.LogPrestigeFunnelEvent(level);
        }
    }

    /// <summary>
    /// Writes to the shared tournament manager and not to this object, so the caller checks
    /// IsSignedIn first.
    /// </summary>
    private static void UpdateStanding(JsonObject data)
    {
        var tournaments = AppManager.MultiplayerManager;
        tournaments.UserScore.SetUser();
        tournaments.SetPreviousDivision(data.GetInt("division", tournaments.PreviousDivision));
    }

    private void RefreshTopFrame()
    {
        if (IsSignedIn)
        {
            AppManager.HUD.TopFramePopulator.Refresh();
        }
    }
}
