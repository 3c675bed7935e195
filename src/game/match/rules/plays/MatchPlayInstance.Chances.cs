/*
 * Sums up what helps or hurts a play and cuts two outcome pies, one from the play's own figures
 * and one with the modifiers. Changes to the chances reach the pies only when UpdateProbabilities
 * runs, so that has to follow them, while yardage modifiers are read straight from the array. What
 * a skill adds is also recorded by itself, for the popout. A kicking play drops its modifiers at
 * each update and stands on its own chance.
 */
using static Gridvale.Match.MatchPlayInstance.ProbModifierEnum;

namespace Gridvale.Match;

// The outcome pie, and everything that bends it.
public sealed partial class MatchPlayInstance
{
    private const float c_leastSuccess = 0.02f;
    private const float c_goalLineDefenceYards = 10;
    private const float c_blitzCriticalMultiplier = 2;
    private const float c_riskyKickChance = 0.1f;
    private const float c_riskyPuntYards = 15;

    private readonly float[] m_probabilityModifiers = new float[(int)MAX];
    private readonly List<ModifierRecordEntry> m_modifierRecords = [];
    private float m_defensivePlayCriticalMultiplier = 1;

    /// <summary>What can change a play. Those of yardage are in yards, and the rest are fractions.</summary>
    public enum ProbModifierEnum
    {
        /// <summary>
        /// The order matters: Total adds up a run of neighbours, and the popout takes everything
        /// from Yardage_FriendlySkills on as yards. A new modifier has to go inside its own group,
        /// before MAX, which sizes the array.
        /// </summary>
        Base_Distance,
        Base_Clashes,
        Base_FriendlySkills,
        Base_EnemySkills,
        Base_Morale,
        Base_DefensivePlay,
        CritSuccess_FriendlySkills,
        CritSuccess_EnemySkills,
        CritFail_FriendlySkills,
        CritFail_EnemySkills,
        Yardage_FriendlySkills,
        Yardage_EnemySkills,
        Yardage_DefensivePlay,
        MAX,
    }

    /// <summary>The chances with every modifier, which are the ones rolled against.</summary>
    public OutcomePie Pie { get; private set; }

    /// <summary>The chances that the card's own figures give.</summary>
    public OutcomePie BasePie { get; private set; }

    public float this[ProbModifierEnum modifier]
    {
        get => m_probabilityModifiers[(int)modifier];
        private set => m_probabilityModifiers[(int)modifier] = value;
    }

    public float[] GetPieChartProps() => Pie.WorstToBest();

    public float[] GetPieChartPropsForBase() => BasePie.WorstToBest();

    public float GetYardageModifier() => Total(Yardage_FriendlySkills, Yardage_DefensivePlay);

    /// <summary>
    /// Skills that cancel out on the same modifier, such as +5 and -5, count as none.
    /// </summary>
    public bool AtLeastOneSkillAffectingOffense() => m_modifierRecords.Exists(record => this[record.Modifier] != 0);

    public void ResetModifiers()
    {
        Array.Clear(m_probabilityModifiers);
        m_modifierRecords.Clear();
        m_defensivePlayCriticalMultiplier = 1;
    }

    public void AddPercentageModifier(ProbModifierEnum whichEnum, float pctToAdd, MatchAthleteSkill? whichSkill = null)
    {
        this[whichEnum] += pctToAdd * 0.01f;
        Record(whichEnum, pctToAdd, whichSkill);
    }

    public void AddYardageModifier(ProbModifierEnum whichEnum, float yardageToAdd, MatchAthleteSkill? whichSkill = null)
    {
        this[whichEnum] += yardageToAdd;
        Record(whichEnum, yardageToAdd, whichSkill);
    }

    /// <summary>
    /// Set and not added, so that repeated calls do not pile up. A bonus of 0.5 and morale 20 ahead
    /// give 0.1.
    /// </summary>
    public void AssignMoraleModifier() => this[Base_Morale] =
        Balance.SuccessBonusPerMoraleDifference * (m_team.MoraleLevel - m_defenders.MoraleLevel) * 0.01f;

    public void UpdateProbabilities() => UpdateProbabilities(MatchFlowManager.Instance.GetDistanceToGoal());

    public void UpdateProbabilities(float distanceToGoal)
    {
        // Read before the reset below, which wipes the defence's part of a kick's chance. The
        // total then adds 0, so that part is not counted twice.
        float own = IsFieldGoalOrOnePointKick
            ? KickChance(distanceToGoal) + this[Base_DefensivePlay]
            : Definition.SuccessPercent * 0.01f;
        if (Definition.IsKickingPlay())
        {
            ResetModifiers();
        }
        else
        {
            AssignDistanceModifier(distanceToGoal);
        }

        float success = own + Total(Base_Distance, Base_DefensivePlay);
        float breakaway = Definition.CriticalSuccessPercent * 0.01f;
        float turnover = Definition.CriticalFailPercent * 0.01f;
        BasePie = OutcomePie.Cut(own, breakaway, turnover);
        // With an own chance of 0.55, +0.05 from clashes, critical shares of 0.1 and a blitz,
        // success is 0.6 if the card's maximum allows it, and both shares double to 0.2. The
        // slices are 0.12, 0.48, 0.32 and 0.08, from best to worst.
        Pie = OutcomePie.Cut(
            success < c_leastSuccess ? c_leastSuccess : MathF.Min(success, Definition.MaxSuccessPercent * 0.01f),
            CriticalShare(breakaway + Total(CritSuccess_FriendlySkills, CritSuccess_EnemySkills)),
            CriticalShare(turnover + Total(CritFail_FriendlySkills, CritFail_EnemySkills)));
    }

    /// <summary>Whether a run or pass defence has guessed right.</summary>
    public bool IsForeseenBy(DefensivePlayStyle guess) =>
        Definition.IsRunningPlay() == (guess == DefensivePlayStyle.RunDefense);

    /// <returns>False when the defence leaves the play as it was.</returns>
    public bool ApplyDefensivePlay(DefensivePlayStyle defence, bool riskPaidOff)
    {
        if (defence == DefensivePlayStyle.Balance || Style == AthleteStyle.Kneel)
        {
            return false;
        }

        // -1 when the gamble hurts the kick, 1 when it backfires and 0 without one. It moves a
        // field goal's chance by 0.1 and a punt by 15 yards.
        int luck = defence != DefensivePlayStyle.RiskyKickDefense ? 0 : riskPaidOff ? -1 : 1;
        this[Base_DefensivePlay] = defence switch
        {
            _ when !IsRegularPlay => luck * c_riskyKickChance,
            DefensivePlayStyle.RunDefense or DefensivePlayStyle.PassDefense => IsForeseenBy(defence)
                ? Balance.DefensePredictionCorrectPenaltyPct * -0.01f
                : Balance.DefensePredictionWrongBonusPct * 0.01f,
            _ => 0,
        };
        m_defensivePlayCriticalMultiplier = defence == DefensivePlayStyle.Blitz ? c_blitzCriticalMultiplier : 1;
        UpdateProbabilities();
        if (Style == AthleteStyle.Punt)
        {
            // This has to come after the update, which clears the modifiers of a kicking play.
            AddYardageModifier(Yardage_DefensivePlay, luck * c_riskyPuntYards);
        }

        return true;
    }

    private static float KickChance(float distanceToGoal)
    {
        // The chance falls with the square of the distance: with a limit of 60 yards and 98
        // percent at zero, 30 yards give 0.75 * 0.98 = 0.735. Past the limit it is negative, and
        // the floor of 0.02 takes over in Pie.
        float reach = distanceToGoal / Balance.FieldGoalYardageForAutomaticFail;
        return (1 - (reach * reach)) * Balance.FieldGoalSuccessPctAtZero * 0.01f;
    }

    /// <summary>
    /// Nothing from 10 yards out or more. At 4 yards and 2 percent a yard it is -6 * 2 * 0.01 =
    /// -0.12.
    /// </summary>
    private void AssignDistanceModifier(float distanceToGoal) => this[Base_Distance] =
        MathF.Min(0, distanceToGoal - c_goalLineDefenceYards) * Balance.GoalLineDefensePctPerYardUnderTen * 0.01f;

    /// <summary>
    /// Held between 0 and 1, since a larger share would leave a negative slice beside it.
    /// </summary>
    private float CriticalShare(float share) => Maths.Clamp01(share * m_defensivePlayCriticalMultiplier);

    private float Total(ProbModifierEnum first, ProbModifierEnum last)
    {
        float total = 0;
        for (var modifier = first; modifier <= last; modifier++)
        {
            total += this[modifier];
        }

        return total;
    }

    private void Record(ProbModifierEnum modifier, float amount, MatchAthleteSkill? skill)
    {
        if (skill is not null && amount != 0)
        {
            m_modifierRecords.Add(new ModifierRecordEntry(modifier, skill, amount));
        }
    }

    /// <summary>What one skill has added to one modifier, in percent or in yards.</summary>
    private readonly record struct ModifierRecordEntry(
        ProbModifierEnum Modifier, MatchAthleteSkill SkillInstance, float ChangeAmount);
}
