namespace Gridvale.Match;

/// <summary>One play of one side for the length of a match: its cooldown, its clashes and its chances.</summary>
public sealed partial class MatchPlayInstance
{
    private readonly MatchTeam m_team;
    private readonly MatchTeam m_defenders;

    /// <param name="thePlayInstance">The card.</param>
    /// <param name="team">The side that owns it.</param>
    /// <param name="defenders">The other side.</param>
    public MatchPlayInstance(PlayInstance thePlayInstance, MatchTeam team, MatchTeam defenders)
    {
        (MyPlayInstance, m_team, m_defenders) = (thePlayInstance, team, defenders);
        ClashArray = IsRegularPlay ? [.. PairAthletes()] : [];
    }

    public PlayInstance MyPlayInstance { get; }

    public PlayDefinition Definition => MyPlayInstance.Definition;

    public AthleteStyle Style => Definition.Category;

    public string Formation => Definition.FormationDesign;

    public bool IsRegularPlay => !ZTUtilities.IsSpecialTeamsPlay(Style);

    public bool IsFieldGoalOrOnePointKick => Style is AthleteStyle.FieldGoal or AthleteStyle.OnePointKick;

    public int PlaybookIndex { get; set; }

    /// <summary>The play cannot be chosen at this snap.</summary>
    public bool CurrentlyDisabled { get; set; }

    /// <summary>The snaps, of either side, until the play can be run again.</summary>
    public int CooldownTimeRemaining { get; private set; }

    public bool EverBeenUsed { get; private set; }

    public SingleClash[] ClashArray { get; }

    public bool HasClashWinner => Array.Exists(ClashArray, clash => clash.OffenseAthlete.ClashWonOrLost != 0);

    /// <summary>An attacker whom a tournament boosts has won a clash in this play.</summary>
    public bool IsBoosted { get; private set; }

    private static MatchBalanceParams Balance => AppManager.DatabaseManager.MatchParams;

    public bool IsAllowedIn(Situation situation) => Style switch
    {
        AthleteStyle.Punt => situation is { IsConversion: false, IsOvertime: false },
        AthleteStyle.OnePointKick => situation.IsConversion,
        AthleteStyle.FieldGoal =>
            !situation.IsConversion && situation.DistanceToGoal <= Balance.FieldGoalYardageForAutomaticFail,
        _ => CooldownTimeRemaining <= 0,
    };

    public void MarkUsed()
    {
        EverBeenUsed = true;
        CooldownTimeRemaining = Math.Max(0, Definition.Cooldown);
    }

    public void ReduceCooldown(bool toZero) => AddCooldown(toZero ? -CooldownTimeRemaining : -1);

    /// <summary>Only a play that is cooling down is affected.</summary>
    public void AddCooldown(int amountToAdd)
    {
        if (CooldownTimeRemaining > 0)
        {
            CooldownTimeRemaining = Math.Clamp(CooldownTimeRemaining + amountToAdd, 0, Definition.Cooldown);
        }
    }

    public void LetAthletesKnowAboutClashes()
    {
        foreach (var (index, (attacker, defender)) in ClashArray.Index())
        {
            attacker.EnterClash(index, defender);
            defender.EnterClash(index, attacker);
        }
    }

    /// <summary>Each clash that the attacker wins adds to the chance of success, and each lost takes from it.</summary>
    public void ResolveClashes()
    {
        int balance = 0;
        foreach (var (attacker, defender) in ClashArray)
        {
            int margin = attacker.GetClashStat(Style) - defender.GetClashStat(Style);
            attacker.SetClashResultIndicator(margin);
            defender.SetClashResultIndicator(-margin);
            balance += Math.Sign(margin);
            IsBoosted |= margin > 0 && attacker.GetIsBoosted(Style);
        }

        AddPercentageModifier(ProbModifierEnum.Base_Clashes, balance * Balance.SuccessBoostPctPerClash);
    }

    /// <summary>The yards of a result at the play's level, with what skills and the defence add to a gain.</summary>
    public (float Min, float Max) GetYardageRangeForResultModified(PlayResult theResult)
    {
        MyPlayInstance.GetYardageRangeForResult(theResult, out float min, out float max);
        float shift = theResult <= PlayResult.Success && min >= 0 && max >= 0 ? GetYardageModifier() : 0;
        return (min + shift, max + shift);
    }

    public float GetAverageYardageForResult(PlayResult theResult)
    {
        var (min, max) = GetYardageRangeForResultModified(theResult);
        float average = (min + max) / 2;
        return IsRegularPlay && theResult <= PlayResult.Success ? MathF.Max(average, 1) : average;
    }

    public float GetAverageYardageForResultUnmodified(PlayResult theResult)
    {
        MyPlayInstance.GetYardageRangeForResult(theResult, out float min, out float max);
        return (min + max) / 2;
    }

    /// <summary>Any one of the play's highlights for the outcome, if it has some.</summary>
    public HighlightSequenceDefinition? GetHighlightForResult(PlayResult result, bool scored)
    {
        var sequences = (result, scored) switch
        {
            (PlayResult.CriticalSuccess, true) => Definition.HighlightSequencesCriticalScore,
            (_, true) => Definition.HighlightSequencesScore,
            (PlayResult.CriticalSuccess, _) => Definition.HighlightSequencesCriticalSuccess,
            (PlayResult.Failure, _) => Definition.HighlightSequencesSack,
            (PlayResult.CriticalFailure, _) => Definition.HighlightSequencesCriticalFailure,
            _ => [],
        };
        return sequences.Length > 0 ? Rng.Cosmetic.Pick(sequences) : null;
    }

    private IEnumerable<SingleClash> PairAthletes()
    {
        (AthletePosition Attacker, AthletePosition Defender)[] pairs =
        [
            (Definition.OffensiveAthlete1, Definition.DefensiveAthlete1),
            (Definition.OffensiveAthlete2, Definition.DefensiveAthlete2),
            (Definition.OffensiveAthlete3, Definition.DefensiveAthlete3),
        ];
        foreach (var pair in pairs)
        {
            if (m_team.GetMatchAthleteByPosition(pair.Attacker) is { } attacker
                && m_defenders.GetMatchAthleteByPosition(pair.Defender) is { } defender)
            {
                yield return new SingleClash(attacker, defender);
            }
        }
    }

    /// <summary>Two athletes who meet in the play.</summary>
    public readonly record struct SingleClash(MatchAthlete OffenseAthlete, MatchAthlete DefenseAthlete);
}
