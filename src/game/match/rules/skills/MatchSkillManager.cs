namespace Gridvale.Match;

/// <summary>Every skill of a match, and the checks that switch them on. None acts on a special-teams play.</summary>
public sealed class MatchSkillManager
{
    private static MatchSkillManager? s_instance;

    private readonly List<MatchAthleteSkill> m_athleteSkills = [];

    // From the highest priority down, so that the conditions of a lower one see what the higher ones have done.
    private MatchAthleteSkill[][] m_byPriority = [];

    public static MatchSkillManager Instance => s_instance ??= new MatchSkillManager();

    public IReadOnlyList<MatchAthleteSkill> Skills => m_athleteSkills;

    public int PointsScoredThatCouldAffectCurrentCheck { get; private set; }

    private static bool IsSpecialTeamsPlay =>
        PlaySelectionSubManager.Instance.CurrentMatchPlayInstance is { IsRegularPlay: false };

    public static void Cleanup() => s_instance = null;

    public void AddSkill(MatchAthleteSkill theSkill)
    {
        m_athleteSkills.Add(theSkill);
        SortSkills();
    }

    public void ResetAllSkillActivations(bool silent = false)
    {
        foreach (var skill in m_athleteSkills)
        {
            skill.ShouldBeActive = skill.IsCurrentlyActive = false;
        }

        ShowBoosts(silent);
    }

    /// <summary>A check made while a play is set up. Skills that an earlier one switched on act again.</summary>
    public void CheckAndActivateSkills(AthleteSkillConditionCheck forThisCondition, int pointsScored, bool silent)
    {
        PointsScoredThatCouldAffectCurrentCheck = pointsScored;
        foreach (var skill in m_athleteSkills)
        {
            skill.ShouldBeActive &= skill.ConditionCheckAdjusted != forThisCondition;
            skill.IsCurrentlyActive = false;
        }

        if (IsSpecialTeamsPlay)
        {
            return;
        }

        foreach (var peers in m_byPriority)
        {
            foreach (var skill in peers)
            {
                skill.ShouldBeActive |= skill.ConditionCheckAdjusted == forThisCondition && skill.CheckShouldBeActive();
            }

            Array.ForEach(peers, static skill => skill.CheckActivate());
        }

        ShowBoosts(silent);
    }

    /// <summary>A check made after a play, at which only one-time effects act.</summary>
    public void CheckAndActivatePostPlaySkills(AthleteSkillConditionCheck forThisCondition, int pointsScored)
    {
        PointsScoredThatCouldAffectCurrentCheck = pointsScored;
        if (IsSpecialTeamsPlay)
        {
            return;
        }

        foreach (var skill in m_byPriority.SelectMany(peers => peers))
        {
            if (skill.ConditionCheckAdjusted == forThisCondition
                && !skill.ShouldBeActive
                && skill.CheckShouldBeActive())
            {
                MatchDebugMenu.PushDebug($" ACTIVATING: {skill.PriorityValue} {skill.MyAthleteSkill.Name}");
                skill.ActivateOneOffPassiveSkill();
            }
        }
    }

    /// <summary>Takes a play off the skills that have no athlete to do it for them.</summary>
    public void CountDownCoachSkills()
    {
        foreach (var skill in m_athleteSkills.Where(skill => skill.IsCoachSkill))
        {
            skill.NotifySkillDurationIncrement(AthleteSkillDuration.Plays);
        }
    }

    /// <summary>Fires all that the side's athletes have charged, and any that those in turn charge.</summary>
    public void ActivateAnyAiUserSkills(int forTeam)
    {
        while (m_athleteSkills.Find(IsReady) is { } skill)
        {
            skill.ActivateUserSkill();
        }

        bool IsReady(MatchAthleteSkill skill) =>
            skill is { UserActivatedSkill: true, ShouldBeActive: false }
            && skill.TeamIndex == forTeam
            && skill.AreAllConditionsMet();
    }

    public void FullyChargeSkillsForTeam(int forTeam)
    {
        foreach (var skill in m_athleteSkills.Where(skill => skill.TeamIndex == forTeam))
        {
            skill.FullyChargeSkill();
        }
    }

    private static void ShowBoosts(bool silent)
    {
        if (!silent)
        {
            MatchFlowManager.Instance.MatchElements.CheckAllianceBoostIcons();
        }
    }

    private void SortSkills() => m_byPriority =
    [
        .. m_athleteSkills.GroupBy(skill => skill.PriorityValue)
            .OrderByDescending(peers => peers.Key)
            .Select(peers => peers.ToArray()),
    ];
}
