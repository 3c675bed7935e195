namespace ZT.Online;

/// <summary>A service whose replies can hold drawn athletes and plays, which it reads for the reveal.</summary>
public abstract class RecruitingServiceBase : ZTOnlineService
{
    // A new draw gets new lists: the recruitment manager may still be showing the old ones.
    public List<AthleteRecruitData> DraftedAthletes { get; private set; } = [];

    public List<PlayRecruitData> DraftedPlays { get; private set; } = [];

    /// <summary>Athletes that the draw nearly gave.</summary>
    public List<AthleteRecruitData> MissedAthletes { get; private set; } = [];

    protected bool HasDrafts => DraftedAthletes.Count > 0 || DraftedPlays.Count > 0;

    public void ClearDrafts()
    {
        DraftedAthletes = [];
        DraftedPlays = [];
        MissedAthletes = [];
    }

    /// <param name="data">A reply object with "athletes" or "athlete", and "plays" or "play".</param>
    /// <param name="clearData">False adds to the drafts already held.</param>
    /// <param name="syncCollection">False for a draw that the user's collection already reflects.</param>
    public void ProcessRecruitData(JsonObject data, bool clearData, bool syncCollection)
    {
        if (clearData)
        {
            ClearDrafts();
        }

        ParseAthletes(DraftedAthletes, Items(data, "athletes", "athlete"), syncCollection);
        ParseAthletes(MissedAthletes, data.GetObjects("missed_athletes"), syncCollection);
        DraftedPlays.AddRange(Items(data, "plays", "play").Select(DraftReader.ParsePlay).OfType<PlayRecruitData>());
        DraftedPlays.Sort(DraftOrder.RecruitedPlaysSort);

        if (syncCollection)
        {
            AppManager.AchievementManager.RecordAthleteCollection();
            AppManager.AchievementManager.RecordPlayCollection();
        }
    }

    /// <summary>Lights the tab badges for the new cards and reports them to analytics.</summary>
    protected void AnnounceDrafts(string analyticsLabel)
    {
        RefreshTabBadges();
        AppManager.TrackingManager.LogGacha(analyticsLabel, DraftedAthletes, DraftedPlays);
    }

    protected static void RefreshTabBadges() => AppManager.HUD.NavigationTabs.RefreshNotifications();

    private static void ParseAthletes(List<AthleteRecruitData> into, IEnumerable<JsonObject> items, bool sync)
    {
        into.AddRange(items.Select(item => DraftReader.ParseAthlete(item, sync)).OfType<AthleteRecruitData>());
        into.Sort(DraftOrder.RecruitedAthletesSort);
    }

    private static IEnumerable<JsonObject> Items(JsonObject data, string listKey, string singleKey) =>
        (data.GetArray(listKey) ?? [data.GetObject(singleKey)]).OfType<JsonObject>();
}
