namespace Gridvale.Match;

/// <summary>
/// A skill in a match. A passive one is on whenever its conditions hold. One that is fired by hand, whether an athlete
/// has charged it or it is a pep talk, is on from then until its duration ends.
/// </summary>
public sealed partial class MatchAthleteSkill
{
    /// <param name="matchAthlete">None for a skill of the coach or of the whole team.</param>
    /// <param name="theSkill">The row.</param>
    public MatchAthleteSkill(MatchAthlete? matchAthlete, AthleteSkill theSkill)
    {
        (MyMatchAthlete, MyAthleteSkill) = (matchAthlete, theSkill);
        TeamIndex = matchAthlete?.TeamIndex ?? MatchTeam.User;
        SkillChargeThreshold = matchAthlete is null
            ? 0
            : theSkill.GetTriggerConditionValue(AthleteSkillTriggerCondition.Skill_ChargesAboveThreshold, 0);
        ConditionCheckAdjusted = theSkill.ConditionCheck switch
        {
            AthleteSkillConditionCheck.UserActivate when DoesTargetPlays => AthleteSkillConditionCheck.ClashesResolved,
            AthleteSkillConditionCheck.UserActivate or >= AthleteSkillConditionCheck.END =>
                AthleteSkillConditionCheck.ClashesAssigned,
            var check => check,
        };
    }

    /// <summary>Where a skill comes from. Those of the coach count as an athlete's with no athlete.</summary>
    public enum SkillOwnerType
    {
        Athlete,
        AllianceBoost,
        Tournament,
        MAX,
    }

    public MatchAthlete? MyMatchAthlete { get; }

    public AthleteSkill MyAthleteSkill { get; }

    public SkillOwnerType SkillType { get; init; }

    public int TeamIndex { get; init; }

    public int PriorityValue => MyAthleteSkill.Priority;

    /// <summary>The check at which the skill is looked at.</summary>
    public AthleteSkillConditionCheck ConditionCheckAdjusted { get; }

    public int SkillChargeLevel { get; private set; }

    /// <summary>0 for a skill that needs no charge.</summary>
    public int SkillChargeThreshold { get; }

    public bool UserActivatedSkill => SkillChargeThreshold > 0;

    /// <summary>A pep talk, or one of the coach's own skills.</summary>
    public bool IsCoachSkill => MyMatchAthlete is null && SkillType == SkillOwnerType.Athlete;

    /// <summary>What is left of the duration since the skill was fired.</summary>
    public int UserActivatedSkillDurationValue { get; private set; }

    public bool IsRunning => UserActivatedSkillDurationValue > 0;

    /// <summary>The skill should be on at the current check.</summary>
    public bool ShouldBeActive { get; set; }

    /// <summary>Its effects have been applied at the current check.</summary>
    public bool IsCurrentlyActive { get; set; }

    public int NumTimesActivated { get; private set; }

    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    private bool DoesTargetPlays => MyAthleteSkill.TargetType
        is AthleteSkillTarget.AllFriendlyPlays or AthleteSkillTarget.AllOpponentPlays or AthleteSkillTarget.Play;

    private bool HasBall => Flow.GetPossessionTeamIndex() == TeamIndex;

    public bool CheckShouldBeActive()
    {
        if (MyMatchAthlete is { } athlete)
        {
            return athlete.Card is not null && (UserActivatedSkill ? IsRunning : AreAllConditionsMet());
        }

        // A talk to the offence must not help the opponent's, should the ball change hands while it lasts.
        bool suitsPossession = (IsCoachSkill && MyAthleteSkill.Category == AthleteSkillCategory.CoachGlobal)
            || HasBall == (MyAthleteSkill.Category == AthleteSkillCategory.CoachOffense);
        return suitsPossession && (IsRunning || !IsCoachSkill) && AreAllConditionsMet();
    }

    public void CheckActivate()
    {
        if (ShouldBeActive && !IsCurrentlyActive)
        {
            IsCurrentlyActive = true;
            ApplyContinuousEffect();
        }
    }

    /// <summary>Fires the skill.</summary>
    public void ActivateUserSkill()
    {
        SkillChargeLevel = 0;
        UserActivatedSkillDurationValue = MyAthleteSkill.DurationLength;
        Log.Debug($"ActivateUserSkill {MyAthleteSkill.Name} : apply any one-off effects");
        SwitchOn();
    }

    public void ActivateOneOffPassiveSkill()
    {
        if (!IsCurrentlyActive)
        {
            SwitchOn();
        }
    }

    /// <summary>Only plays are ever counted, so a skill with another unit lasts for the rest of the match.</summary>
    public void NotifySkillDurationIncrement(AthleteSkillDuration durationType)
    {
        if (IsRunning && durationType == MyAthleteSkill.DurationType && --UserActivatedSkillDurationValue == 0)
        {
            Log.Debug($"Skill deactivated - {MyAthleteSkill.Name}");
            ShouldBeActive = IsCurrentlyActive = false;
        }
    }

    public void PostPlayUpdateSkill(bool athleteWasInClash)
    {
        NotifySkillDurationIncrement(AthleteSkillDuration.Plays);
        if (athleteWasInClash)
        {
            AddCharge(1);
        }
    }

    public void AddCharge(int chargeAmount)
    {
        if (IsRunning || SkillChargeLevel >= SkillChargeThreshold)
        {
            return;
        }

        SkillChargeLevel = Math.Clamp(SkillChargeLevel + chargeAmount, 0, SkillChargeThreshold);
        if (SkillChargeLevel == SkillChargeThreshold
            && TeamIndex == MatchTeam.User
            && AppManager.User.MyAiControlValues.DisableAutoplayOnSkillAvailable
            && LastPlay.TheResult != PlayResult.CriticalFailure)
        {
            SkipRestOfMatchFunctionality.InstantTurnOffSkipRestOfMatchStatic();
        }

        MyMatchAthlete?.Card?.UpdateSkillIndicators();
    }

    public void FullyChargeSkill()
    {
        SkillChargeLevel = SkillChargeThreshold;
        MyMatchAthlete?.Card?.UpdateSkillIndicators();
    }

    /// <summary>-1 when the skill has no such condition.</summary>
    public int GetConditionValue(AthleteSkillTriggerCondition whichCondition) =>
        MyAthleteSkill.GetTriggerConditionValue(whichCondition, -1);

    private void SwitchOn()
    {
        ShouldBeActive = IsCurrentlyActive = true;
        NumTimesActivated++;
        ApplyOneTimeEffect();
        MyMatchAthlete?.Card?.UpdateSkillIndicators();
    }
}
