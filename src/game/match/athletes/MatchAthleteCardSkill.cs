/*
 * Turns a skill's charge and activity into one status and shows the icon that goes with it.
 * ShowSkill works out both the fill and the status and hands them to SetIndicatorStatus, which
 * keeps the status for the card to query.
 */
using static Gridvale.Match.MatchAthleteCard;

namespace Gridvale.Match;

/// <summary>The badge of one skill on an athlete's card.</summary>
public sealed class MatchAthleteCardSkill : Component
{
    public Node ActiveFilling = null!;
    public Image ActiveFillChild = null!;
    public Node ActiveReady = null!;
    public Node ActiveReadyGlow = null!;
    public Node ActiveActive = null!;
    public Node PassiveEmpty = null!;
    public Node PassiveActive = null!;

    public SkillIndicatorStatus Status { get; private set; }

    /// <summary>
    /// A charge of 3 out of 4 fills 0.75. No skill, or a threshold of 0 or less, gives 1 and so
    /// avoids dividing by zero.
    /// </summary>
    public void ShowSkill(MatchAthleteSkill? skill) => SetIndicatorStatus(
        skill is { SkillChargeThreshold: > 0 } ? (float)skill.SkillChargeLevel / skill.SkillChargeThreshold : 1,
        StatusOf(skill));

    public void SetIndicatorStatus(float fillProportion, SkillIndicatorStatus status)
    {
        // Written before the early return, because the charge can grow while the status stays
        // ActiveSkill_Charging.
        ActiveFillChild.FillAmount = fillProportion;
        // Status starts as Initial, which StatusOf never returns, so the first ShowSkill always
        // sets the nodes.
        if (status == Status)
        {
            return;
        }

        Status = status;
        Node.SetActive(status != SkillIndicatorStatus.NotAvailable);
        ActiveFilling.SetActive(status == SkillIndicatorStatus.ActiveSkill_Charging);
        ActiveReady.SetActive(status == SkillIndicatorStatus.ActiveSkill_Charged);
        ActiveReadyGlow.SetActive(status == SkillIndicatorStatus.ActiveSkill_Charged);
        ActiveActive.SetActive(status == SkillIndicatorStatus.ActiveSkill_Active);
        PassiveEmpty.SetActive(status == SkillIndicatorStatus.PassiveSkill_Inactive);
        PassiveActive.SetActive(status == SkillIndicatorStatus.PassiveSkill_Active);
    }

    /// <summary>
    /// The order of the arms matters: a threshold of 0 or less marks a passive skill, and a running
    /// skill counts as active even when its charge is full.
    /// </summary>
    private static SkillIndicatorStatus StatusOf(MatchAthleteSkill? skill) => skill switch
    {
        null => SkillIndicatorStatus.NotAvailable,
        { SkillChargeThreshold: <= 0, IsCurrentlyActive: true } => SkillIndicatorStatus.PassiveSkill_Active,
        { SkillChargeThreshold: <= 0 } => SkillIndicatorStatus.PassiveSkill_Inactive,
        { UserActivatedSkillDurationValue: > 0 } => SkillIndicatorStatus.ActiveSkill_Active,
        _ when skill.SkillChargeLevel >= skill.SkillChargeThreshold => SkillIndicatorStatus.ActiveSkill_Charged,
        _ => SkillIndicatorStatus.ActiveSkill_Charging,
    };
}
