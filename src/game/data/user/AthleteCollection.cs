/*
 * Keeps a list of athletes, filled from JSON, by syncing or by copying, and queries it by id,
 * position or state. Seen state lives both as flags on the athletes and as ids in two SeenIds
 * lists: ApplySeenIds carries it from ids to flags, UpdateSeenAthletes from flags to ids and
 * storage. Loading swaps in new objects, so it has to restore their dream and seen flags. To find
 * the dreams completed in a match, call UpdateBeforeMatchDreamCompletion before it and
 * UpdateAfterMatchDreamCompletion after it.
 */
namespace Gridvale.Data;

/// <summary>The athletes that the user owns, and which of them have been seen.</summary>
public sealed class AthleteCollection : IEnumerable<AthleteInstance>
{
    public const string SeenAthletesStorageKey = "s:a";
    public const string SeenLegendsStorageKey = "s:l";

    /// <summary>
    /// Caps the pool for picks by position: athletes of a position after its first 20, in list
    /// order, can't be picked.
    /// </summary>
    private const int c_maxCandidates = 20;

    private readonly SeenIds m_seenAthletes = new(SeenAthletesStorageKey);
    private readonly SeenIds m_seenLegends = new(SeenLegendsStorageKey);
    private List<AthleteInstance> m_athletes = [];

    public int Count => m_athletes.Count;

    /// <summary>Those whose dream came true in the last match.</summary>
    public List<AthleteInstance> DreamCompletedAthletes { get; } = [];

    public bool HasUnseenAthleteOnSelectionScene => this.Any(athlete => !athlete.SeenOnAthleteSelection);
    public bool HasAthleteReadyForEvoOrLegend => this.Any(CanEvolveOrMakeLegend);
    public bool HasAthleteReadyForLegend => this.Any(athlete => athlete.CanMakeLegend());
    public bool HasNewLegend => this.Any(athlete => athlete is { IsLegend: true, SeenLegend: false });

    /// <summary>
    /// Compares by reference, so a copy of the user's collection doesn't count. Only the user's own
    /// collection starts the seen routine on loading or updates the legend bonuses on a sync.
    /// Exists is tested first so that User isn't reached without a manager.
    /// </summary>
    private bool IsUsersCollection => AppManager.Exists && AppManager.User.AthleteCollection == this;

    /// <summary>
    /// Null for an index below zero or past the end.
    /// </summary>
    public AthleteInstance? GetAthlete(int index) => m_athletes.ElementAtOrDefault(index);

    /// <summary>
    /// Gives the first match in list order, which matters because CreateAthlete can add a second
    /// athlete of the same card.
    /// </summary>
    public AthleteInstance? GetAthleteById(int id) => m_athletes.Find(athlete => athlete.Definition.Id == id);

    public IEnumerable<AthleteInstance> OfPosition(AthletePosition position) =>
        this.Where(athlete => athlete.Position == position);

    /// <summary>
    /// Appends to the caller's list without clearing it, leaving out the athletes whose card id is
    /// idToIgnore.
    /// </summary>
    public void GetAthletesByPosition(
        List<AthleteInstance> athleteList, AthletePosition position, int idToIgnore = -1) =>
        athleteList.AddRange(OfPosition(position).Where(athlete => athlete.Definition.Id != idToIgnore));

    public int CountAthletesOfPosition(AthletePosition position, bool newOnly = false) =>
        OfPosition(position).Count(athlete => !newOnly || !athlete.SeenOnAthleteSelection);

    public bool AnyAthletesOfPositionBoosted(AthletePosition position, AthleteInstance? selectedAthlete) =>
        OfPosition(position).Any(athlete => athlete != selectedAthlete && athlete.Definition.AnyStatBoosted());

    public int CountAthletesOfPositionThatCanEvoOrLegend(AthletePosition position) =>
        OfPosition(position).Count(CanEvolveOrMakeLegend);

    public int CountAthletesOfPositionThatCanLegend(AthletePosition position) =>
        OfPosition(position).Count(athlete => athlete.CanMakeLegend());

    public int GetLegendCount() => this.Count(athlete => athlete.IsLegend);

    public AthleteInstance? GetRandomAthleteForPosition(AthletePosition thePosition) =>
        GetIndexedAthleteForPosition(thePosition, -1);

    /// <summary>The index wraps around; a negative one picks at random.</summary>
    public AthleteInstance? GetIndexedAthleteForPosition(AthletePosition thePosition, int athleteIndex)
    {
        // With three candidates, index 7 gives 7 % 3 = 1, the second one. The empty case goes to
        // GetRandom, since a modulo by zero would throw.
        var candidates = OfPosition(thePosition).Take(c_maxCandidates).ToList();
        return athleteIndex < 0 || candidates.Count == 0
            ? candidates.GetRandom()
            : candidates[athleteIndex % candidates.Count];
    }

    /// <summary>Replaces every athlete by a new object, so whoever holds one must look it up again.</summary>
    public void LoadFromData(JsonArray? data)
    {
        // Without data or loaded cards the current list stays as it is.
        if (data is null || AppManager.DatabaseManager.AthleteDatabase.Count == 0)
        {
            return;
        }

        var earlier = m_athletes;
        // Records for which FromData gives null are dropped.
        m_athletes = [.. data.Objects().Select(AthleteInstance.FromData).OfType<AthleteInstance>()];

        // A match's result can bring this list, between the two looks at who has completed a dream.
        foreach (var athlete in earlier.Where(athlete => athlete.DreamCompleteBeforeMatch))
        {
            GetAthleteById(athlete.Definition.Id)?.DreamCompleteBeforeMatch = true;
        }

        // The new objects get their marks from the ids already in memory; the routine below adds
        // the stored ones once storage is ready.
        ApplySeenIds();
        if (IsUsersCollection)
        {
            AppManager.Instance.StartRoutine(InitialiseOrLoadSeenAthletesRoutine());
        }
    }

    /// <summary>Updates or adds one athlete. Null when there is no such card.</summary>
    public AthleteInstance? SyncAthlete(
        int definitionId, int level, int evoLevel, float dreamProgress, bool isLegend, int numDupes)
    {
        if ((GetAthleteById(definitionId) ?? Add(definitionId)) is not { } athlete)
        {
            return null;
        }

        // Must be worked out before Initialise receives the new legend flag. Only a change from
        // false to true updates the bonuses, so syncing the same legend again skips that step.
        bool becomesLegend = isLegend && !athlete.IsLegend;
        athlete.Initialise(level, evoLevel, dreamProgress, isLegend, numDupes);
        if (becomesLegend && IsUsersCollection)
        {
            AppManager.User.UpdateLegendBonuses();
        }

        return athlete;
    }

    /// <summary>Adds an athlete, whether or not one of that card is owned.</summary>
    public void CreateAthlete(
        int definitionId, int level, int evoLevel, float dreamProgress, bool isLegend, int numDupes) =>
        Add(definitionId)?.Initialise(level, evoLevel, dreamProgress, isLegend, numDupes);

    /// <summary>Takes the athlete of that card out; false when there was none.</summary>
    public bool RemoveAthlete(int definitionId) =>
        m_athletes.RemoveAll(athlete => athlete.Definition.Id == definitionId) > 0;

    /// <summary>
    /// Makes new objects, so the two collections share no athlete. The seen lists and
    /// DreamCompletedAthletes are not copied.
    /// </summary>
    public void CopyFrom(AthleteCollection other) => m_athletes = other.m_athletes.ConvertAll(original =>
    {
        var copy = new AthleteInstance();
        copy.CopyFrom(original);
        return copy;
    });

    public void UpdateBeforeMatchDreamCompletion() =>
        m_athletes.ForEach(athlete => athlete.DreamCompleteBeforeMatch = athlete.IsDreamComplete());

    public void UpdateAfterMatchDreamCompletion()
    {
        // The list is rebuilt for each match. An athlete complete both before and after is left
        // out; one that went from incomplete to complete is listed.
        DreamCompletedAthletes.Clear();
        DreamCompletedAthletes.AddRange(
            this.Where(athlete => !athlete.DreamCompleteBeforeMatch && athlete.IsDreamComplete()));
    }

    /// <summary>Waits for the user's storage. In an account's first session, no listed athlete counts as new.</summary>
    public IEnumerator InitialiseOrLoadSeenAthletesRoutine()
    {
        var tracking = AppManager.TrackingManager;
        yield return Wait.Until(() => tracking.Storage.IsInitialised);

        // A missing count reads as 0, so 0 and 1 both mark the present athletes as seen, while 2
        // or more leaves unseen ones new.
        if (tracking.Storage.GetInt(TrackingStorage.NumSessionsKey, 0) < 2)
        {
            InitialiseSeenAthletes();
        }

        // Loading precedes the update because Record writes the whole list in memory, which should
        // by then include the stored ids.
        LoadSeenAthletes(tracking.Storage.GetString(SeenAthletesStorageKey));
        UpdateSeenAthletes();
    }

    public void LoadSeenAthletes(string? data)
    {
        m_seenAthletes.Load(data);
        ApplySeenIds();
    }

    public void LoadSeenLegends(string? data)
    {
        m_seenLegends.Load(data);
        ApplySeenIds();
    }

    public void InitialiseSeenAthletes() => SetToSeen(m_athletes);

    public void SetToSeen(IEnumerable<AthleteInstance> athletes)
    {
        foreach (var athlete in athletes)
        {
            // Looks the athlete up by id, so the caller may pass objects from before a reload; ids
            // not owned are skipped.
            GetAthleteById(athlete.Definition.Id)?.SetToSeenOnAthleteSelection();
        }

        UpdateSeenAthletes();
    }

    /// <summary>Stores what has been seen since the last time.</summary>
    public void UpdateSeenAthletes()
    {
        // Record writes to storage only when an id is new to its list, so repeated calls cost no
        // extra writes.
        m_seenAthletes.Record(IdsWhere(athlete => athlete.SeenOnAthleteSelection));
        m_seenLegends.Record(IdsWhere(athlete => athlete.SeenLegend));
    }

    /// <summary>One of every card.</summary>
    public void DebugLoad()
    {
        var cards = AppManager.DatabaseManager.AthleteDatabase;
        if (cards.Count == 0)
        {
            Log.Debug("AthleteCollection: DebugLoad bailing! Database not yet loaded!");
        }

        foreach (var card in cards)
        {
            DebugCreateAthlete(card.Id, level: 1, evoLevel: 0, xp: 0);
        }
    }

    /// <summary>
    /// Does nothing outside debug mode. The xp argument is passed on as dream progress.
    /// </summary>
    public void DebugCreateAthlete(int definitionId, int level, int evoLevel, float xp)
    {
        if (AppManager.DebugMode)
        {
            CreateAthlete(definitionId, level, evoLevel, xp, isLegend: false, numDupes: 1);
        }
    }

    public IEnumerator<AthleteInstance> GetEnumerator() => m_athletes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool CanEvolveOrMakeLegend(AthleteInstance athlete) =>
        athlete.CanEvolve() || athlete.CanMakeLegend();

    private IEnumerable<int> IdsWhere(Func<AthleteInstance, bool> test) =>
        this.Where(test).Select(athlete => athlete.Definition.Id);

    /// <summary>
    /// Returns null and leaves the list alone when Create finds nothing for the id.
    /// </summary>
    private AthleteInstance? Add(int definitionId)
    {
        var athlete = AthleteInstance.Create(definitionId);
        if (athlete is not null)
        {
            m_athletes.Add(athlete);
        }

        return athlete;
    }

    private void ApplySeenIds()
    {
        foreach (var athlete in m_athletes)
        {
            // Marks are only added, never cleared. A stored legend id counts only once the athlete
            // is a legend.
            athlete.SeenLegend |= athlete.IsLegend && m_seenLegends.Contains(athlete.Definition.Id);
            if (m_seenAthletes.Contains(athlete.Definition.Id))
            {
                athlete.SetToSeenOnAthleteSelection();
            }
        }
    }
}
