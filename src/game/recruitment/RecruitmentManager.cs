namespace Gridvale.Recruitment;

/// <summary>The state of recruitment: the packs, the free scout's timer and the last cards drawn or awarded.</summary>
public sealed class RecruitmentManager
{
    private const int c_debugScoutDelay = 10;

    private long m_scoutTimer = AppManager.DebugMode ? ServerClock.DeviceNow + c_debugScoutDelay : 0;

    public GachaDatabase GachaDatabase { get; } = new();

    public GachaChanceData GachaChances { get; } = new();

    /// <summary>The current step of each pack by name. A pack that is not listed is at step 0.</summary>
    public IReadOnlyDictionary<string, int> GachaStepIndices { get; private set; } = new Dictionary<string, int>();

    /// <summary>How often each wrapping pack has been bought through, by name.</summary>
    public IReadOnlyDictionary<string, int> GachaRepeats { get; private set; } = new Dictionary<string, int>();

    public List<AthleteRecruitData> DraftedAthletes { get; private set; } = [];

    public List<PlayRecruitData> DraftedPlays { get; private set; } = [];

    /// <summary>The athletes that the last draw narrowly missed. They are no part of the reveal.</summary>
    public List<AthleteRecruitData> MissedAthletes { get; private set; } = [];

    /// <summary>The drafted athletes and plays in the order of their reveal.</summary>
    public List<RecruitData> CombinedRecruitData { get; private set; } = [];

    /// <summary>True from the start of a draw until its result is taken.</summary>
    public bool CanDraft { get; private set; }

    public bool IsCampaignReward { get; set; }

    /// <summary>The id of the last draw or offer purchase that was requested.</summary>
    public string? GachaID { get; set; }

    public void SetScoutTimer(long timestamp) => m_scoutTimer = timestamp;

    /// <summary>Seconds until the free scout is ready; zero or less once it is.</summary>
    public int ScoutTimeRemaining() => ServerClock.SecondsUntil(m_scoutTimer);

    public void LoadGachaStepIndices(JsonObject data) => GachaStepIndices = ReadCounts(data, "gacha_step_indices");

    public void LoadGachaRepeats(JsonObject data) => GachaRepeats = ReadCounts(data, "gacha_repeats");

    public void PreDraft()
    {
        ClearDraftResult();
        CanDraft = true;
    }

    public void PostDraft(bool success)
    {
        if (success)
        {
            TakeResult(AppManager.OnlineServiceManager.GetZTService<RecruitService>());
        }

        CanDraft = false;
    }

    public void PostDirectOffer() => TakeResult(AppManager.OnlineServiceManager.GetZTService<DirectOfferService>());

    public void PostCampaignSeason()
    {
        var service = AppManager.OnlineServiceManager.GetZTService<CampaignService>();
        TakeResult(service);
        service.ClearDrafts();
        IsCampaignReward = true;
    }

    public void ClearDraftResult()
    {
        SetResult([], []);
        IsCampaignReward = false;
    }

    /// <summary>Makes these cards the ones that the reveal shows next.</summary>
    public void SetResult(List<AthleteRecruitData> athletes, List<PlayRecruitData> plays)
    {
        DraftedAthletes = athletes;
        DraftedPlays = plays;
        MissedAthletes = [];
        PopulateCombinedRecruitDataList();
    }

    public void CommitLastSeenGacha() => AppManager.MissedGachaManager.LastSeenGachaId = GachaID;

    private static Dictionary<string, int> ReadCounts(JsonObject data, string key)
    {
        var counts = data.GetObject(key) ?? [];
        return counts.Keys.ToDictionary(pack => pack, pack => counts.GetInt(pack));
    }

    private void TakeResult(RecruitingServiceBase service)
    {
        SetResult(service.DraftedAthletes, service.DraftedPlays);
        MissedAthletes = service.MissedAthletes;
    }

    // Different cards interleave at random, but copies of one card keep their order, since each builds on the last.
    private void PopulateCombinedRecruitDataList()
    {
        List<Queue<RecruitData>> groups =
        [
            .. DraftedAthletes.GroupBy(card => card.AthleteDef.Id).Select(copies => new Queue<RecruitData>(copies)),
            .. DraftedPlays.GroupBy(card => card.Play.Definition.Id).Select(copies => new Queue<RecruitData>(copies)),
        ];

        CombinedRecruitData = [];
        while (groups.Count > 0)
        {
            var group = groups[Rng.Cosmetic.Range(0, groups.Count)];
            CombinedRecruitData.Add(group.Dequeue());
            if (group.Count == 0)
            {
                groups.Remove(group);
            }
        }
    }
}
