/*
 * Holds one play card read from JSON: its category, its odds and yards for each outcome, the
 * positions involved and the highlights that may follow. Filling a card takes two steps.
 * DeserialiseFromDictionary reads the plain values and the highlight ids, then
 * MapHighlightSequences, called for each card by PlayDatabase, turns those ids into definitions.
 * The remaining methods are questions answered from the values already read.
 */
namespace Gridvale.Data;

/// <summary>A play card, as every owner has it.</summary>
public sealed class PlayDefinition : DatabaseDefinition
{
    /// <summary>
    /// Each key is used twice, by ReadHighlights to fetch the ids and by HighlightKeys to list them
    /// for PlayDatabase, so both must keep using the same constant.
    /// </summary>
    private const string c_criticalSuccessKey = "highlight_sequences_critical_success_ids";
    private const string c_scoreKey = "highlight_sequences_score_ids";
    private const string c_criticalScoreKey = "highlight_sequences_critical_score_ids";
    private const string c_criticalFailureKey = "highlight_sequences_critical_failure_ids";
    private const string c_sackKey = "highlight_sequences_sack_ids";

    public string Name { get; private set; } = "";
    public AthleteStyle Category { get; private set; }
    public PlayRarity Rarity { get; private set; }
    public PlayFormation Formation { get; private set; }
    public string FormationDesign { get; private set; } = "";
    /// <summary>
    /// Holds -1 when the data gives no cooldown, as ExpectedValue does for its own field, so 0
    /// remains a real value.
    /// </summary>
    public int Cooldown { get; private set; }
    public int ExpectedValue { get; private set; }

    /// <summary>The yards that each level above the first adds to a success, critical or not.</summary>
    public float YardagePerLevel { get; private set; }

    public int SuccessPercent { get; private set; }
    public int MaxSuccessPercent { get; private set; }
    public int CriticalSuccessPercent { get; private set; }
    public int CriticalFailPercent { get; private set; }

    public float SuccessYardsMin { get; private set; }
    public float SuccessYardsMax { get; private set; }
    public float FailYardsMin { get; private set; }
    public float FailYardsMax { get; private set; }
    public float CritSuccessYardsMin { get; private set; }
    public float CritSuccessYardsMax { get; private set; }
    public float CritFailYardsMin { get; private set; }
    public float CritFailYardsMax { get; private set; }

    /// <summary>
    /// A slot the data leaves out holds END, which readers must check for before treating it as a
    /// position.
    /// </summary>
    public AthletePosition OffensiveAthlete1 { get; private set; }
    public AthletePosition OffensiveAthlete2 { get; private set; }
    public AthletePosition OffensiveAthlete3 { get; private set; }
    public AthletePosition DefensiveAthlete1 { get; private set; }
    public AthletePosition DefensiveAthlete2 { get; private set; }
    public AthletePosition DefensiveAthlete3 { get; private set; }

    /// <summary>
    /// The ids stay here after mapping, so the definitions can be looked up again from another
    /// highlight database without reading the card again.
    /// </summary>
    public int[] HighlightSequencesCriticalSuccessIds { get; private set; } = [];
    public int[] HighlightSequencesScoreIds { get; private set; } = [];
    public int[] HighlightSequencesCriticalScoreIds { get; private set; } = [];
    public int[] HighlightSequencesCriticalFailureIds { get; private set; } = [];
    public int[] HighlightSequencesSackIds { get; private set; } = [];

    /// <summary>
    /// This and the four arrays below are empty until MapHighlightSequences runs. Unknown ids are
    /// dropped, so an array can be shorter than its id list and the two must not be matched by
    /// index.
    /// </summary>
    public HighlightSequenceDefinition[] HighlightSequencesCriticalSuccess { get; private set; } = [];

    public HighlightSequenceDefinition[] HighlightSequencesScore { get; private set; } = [];

    public HighlightSequenceDefinition[] HighlightSequencesCriticalScore { get; private set; } = [];

    public HighlightSequenceDefinition[] HighlightSequencesCriticalFailure { get; private set; } = [];

    public HighlightSequenceDefinition[] HighlightSequencesSack { get; private set; } = [];

    /// <summary>
    /// PlayDatabase passes these on as its LastingKeys. A new highlight list needs its key added
    /// here as well as a read in ReadHighlights and a lookup in MapHighlightSequences.
    /// </summary>
    internal static string[] HighlightKeys =>
        [c_criticalSuccessKey, c_scoreKey, c_criticalScoreKey, c_criticalFailureKey, c_sackKey];

    /// <summary>
    /// Reads values only, and leaves the highlight definitions as they were. MapHighlightSequences
    /// has to run afterwards for them to match the new ids.
    /// </summary>
    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        Name = data.GetString("name", "");
        Category = data.GetEnum("category", AthleteStyle.END);
        Rarity = data.GetEnum("rarity", PlayRarity.END);
        Cooldown = data.GetInt("cooldown", -1);
        ExpectedValue = data.GetInt("expected_value", -1);
        Formation = data.GetEnum("formation", PlayFormation.END);
        FormationDesign = data.GetString("formation_design", "");
        ReadOutcomes(data);
        ReadPositions(data);
        ReadHighlights(data);
    }

    public bool IsRunningPlay() => Category is AthleteStyle.InsideRun or AthleteStyle.OutsideRun;

    public bool IsPassingPlay() => Category is AthleteStyle.ShortPass or AthleteStyle.LongPass;

    /// <summary>
    /// Shares the rule in ZTUtilities, so punts, field goals and one-point kicks count but a kneel
    /// does not.
    /// </summary>
    public bool IsKickingPlay() => ZTUtilities.IsKickingPlay(Category);

    /// <summary>
    /// Overlaps with IsKickingPlay, since a punt is in both groups; the category tests cannot be
    /// treated as exclusive.
    /// </summary>
    public bool IsGuaranteedPlay() => Category is AthleteStyle.Kneel or AthleteStyle.Punt;

    /// <summary>
    /// The midpoint of the ordinary success range plus the gain for each level above the first;
    /// critical yards play no part. With a range of 4 to 8 and 0.5 yards per level, level 1 gives 6
    /// and level 3 gives 6 + 0.5 * 2 = 7.
    /// </summary>
    public float GetAverageYardsForLevel(int level) =>
        ((SuccessYardsMin + SuccessYardsMax) * 0.5f) + (YardagePerLevel * (level - 1));

    /// <summary>Looks up the highlights of each outcome, leaving out any that the table lacks.</summary>
    public void MapHighlightSequences(HighlightSequenceDatabase highlightSequenceDatabase)
    {
        // Each array is replaced whole, so a second call does not add to the first. The highlight
        // database must already hold its entries, or the lookups find nothing and the arrays come
        // out empty.
        HighlightSequencesCriticalSuccess = Find(HighlightSequencesCriticalSuccessIds);
        HighlightSequencesScore = Find(HighlightSequencesScoreIds);
        HighlightSequencesCriticalScore = Find(HighlightSequencesCriticalScoreIds);
        HighlightSequencesCriticalFailure = Find(HighlightSequencesCriticalFailureIds);
        HighlightSequencesSack = Find(HighlightSequencesSackIds);

        // OfType drops the nulls of failed lookups and keeps the order and any repeats: ids 4, 9,
        // 4 with no entry for 9 give the definition of 4 twice.
        HighlightSequenceDefinition[] Find(int[] ids) =>
            [.. ids.Select(highlightSequenceDatabase.GetDefinition).OfType<HighlightSequenceDefinition>()];
    }

    /// <summary>
    /// The values are stored as they come, with no check that a minimum is below its maximum or
    /// that a percentage is in range.
    /// </summary>
    private void ReadOutcomes(JsonObject data)
    {
        SuccessPercent = data.GetInt("success_percent");
        MaxSuccessPercent = data.GetInt("max_success_percent");
        CriticalSuccessPercent = data.GetInt("crit_success");
        CriticalFailPercent = data.GetInt("crit_failure");
        YardagePerLevel = data.GetFloat("success_yardage_per_level");
        SuccessYardsMin = data.GetFloat("success_yards_min");
        SuccessYardsMax = data.GetFloat("success_yards_max");
        FailYardsMin = data.GetFloat("fail_yards_min");
        FailYardsMax = data.GetFloat("fail_yards_max");
        CritSuccessYardsMin = data.GetFloat("crit_success_yards_min");
        CritSuccessYardsMax = data.GetFloat("crit_success_yards_max");
        CritFailYardsMin = data.GetFloat("crit_fail_yards_min");
        CritFailYardsMax = data.GetFloat("crit_fail_yards_max");
    }

    private void ReadPositions(JsonObject data)
    {
        OffensiveAthlete1 = data.GetEnum("off_athlete_1", AthletePosition.END);
        OffensiveAthlete2 = data.GetEnum("off_athlete_2", AthletePosition.END);
        OffensiveAthlete3 = data.GetEnum("off_athlete_3", AthletePosition.END);
        DefensiveAthlete1 = data.GetEnum("def_athlete_1", AthletePosition.END);
        DefensiveAthlete2 = data.GetEnum("def_athlete_2", AthletePosition.END);
        DefensiveAthlete3 = data.GetEnum("def_athlete_3", AthletePosition.END);
    }

    /// <summary>
    /// Each list arrives as one string under its key, which IdList.Parse turns into numbers. Only
    /// ids are kept at this stage, so a card can be read before the highlight database is at hand.
    /// </summary>
    private void ReadHighlights(JsonObject data)
    {
        HighlightSequencesCriticalSuccessIds = IdList.Parse(data.GetString(c_criticalSuccessKey));
        HighlightSequencesScoreIds = IdList.Parse(data.GetString(c_scoreKey));
        HighlightSequencesCriticalScoreIds = IdList.Parse(data.GetString(c_criticalScoreKey));
        HighlightSequencesCriticalFailureIds = IdList.Parse(data.GetString(c_criticalFailureKey));
        HighlightSequencesSackIds = IdList.Parse(data.GetString(c_sackKey));
    }
}
