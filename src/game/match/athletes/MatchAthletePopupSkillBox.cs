/*
 * Shows one skill in the popup as a single state, from which SetState derives the frame, button,
 * tag and pips. ShowSkill picks the state, passes the skill to the badge and fills in the texts. A
 * press on the button goes up to the parent popup, which fires the skill.
 */
namespace Gridvale.Match;

/// <summary>One of the two skills in the athlete popup.</summary>
public sealed class MatchAthletePopupSkillBox : Component
{
    public SmartText SkillName = null!;
    public SmartText SkillDescription = null!;
    public SmartText ActivationStatusText = null!;
    public Node ActivateButton = null!;
    public Node ChargePipParent = null!;
    public MatchPlayCardChargePip[] ChargePips = [];
    public Node FrameLocked = null!;
    public Node FrameChargedSkill = null!;
    public Node FrameAutomaticSkill = null!;
    public Node RunningTag = null!;

    /// <summary>The same badge as on the athlete's card.</summary>
    public MatchAthleteCardSkill SkillIcon = null!;

    /// <summary>
    /// SetState tests the range from ChargedEmpty to ChargedActive, so the four charged states must
    /// stay next to each other.
    /// </summary>
    public enum SkillState
    {
        None,
        Locked,
        ChargedEmpty,
        ChargedFilling,
        ChargedFull,
        ChargedActive,
        AutomaticInactive,
        AutomaticActive,
        END,
    }

    public SkillState CurrentState { get; private set; } = SkillState.END;

    /// <param name="comesLater">Whether the athlete gains a skill here with more stars.</param>
    public void ShowSkill(MatchAthleteSkill? skill, bool comesLater, bool isUserTeam)
    {
        SetState(skill switch
        {
            null => comesLater ? SkillState.Locked : SkillState.None,
            { SkillChargeThreshold: <= 0, IsCurrentlyActive: true } => SkillState.AutomaticActive,
            { SkillChargeThreshold: <= 0 } => SkillState.AutomaticInactive,
            { UserActivatedSkillDurationValue: > 0 } => SkillState.ChargedActive,
            _ when isUserTeam && skill.AreAllConditionsMet() => SkillState.ChargedFull,
            _ => skill.SkillChargeLevel > 0 ? SkillState.ChargedFilling : SkillState.ChargedEmpty,
        });
        SkillIcon.ShowSkill(skill);
        // Without a skill the old texts remain, but None hides the whole box and Locked hides the
        // texts.
        if (skill is not null)
        {
            ShowTexts(skill.MyAthleteSkill);
            SetSkillCharge(skill.SkillChargeLevel, skill.SkillChargeThreshold);
        }
    }

    public void ActivateButtonPressed()
    {
        var popup = Node.GetInParent<MatchAthletePopup>()!;
        // The box must be in the popup's SkillBoxes, since its index there selects the skill to
        // fire.
        popup.SkillActivatedByUser(Array.IndexOf(popup.SkillBoxes, this));
    }

    private void SetState(SkillState state)
    {
        CurrentState = state;
        Node.SetActive(state != SkillState.None);
        FrameLocked.SetActive(state == SkillState.Locked);
        FrameChargedSkill.SetActive(state is >= SkillState.ChargedEmpty and <= SkillState.ChargedActive);
        FrameAutomaticSkill.SetActive(state is SkillState.AutomaticInactive or SkillState.AutomaticActive);
        ActivateButton.SetActive(state == SkillState.ChargedFull);
        RunningTag.SetActive(state is SkillState.ChargedActive or SkillState.AutomaticActive);
        ChargePipParent.SetActive(state is SkillState.ChargedEmpty or SkillState.ChargedFilling);
        // Follows the pips' parent, so it has to come after the line that switches it.
        ActivationStatusText.SetVisible(ChargePipParent.ActiveSelf);
        SkillName.SetVisible(state != SkillState.Locked);
        SkillDescription.SetVisible(state != SkillState.Locked);
    }

    private void ShowTexts(AthleteSkill row)
    {
        var levelColour = row.IsPassive ? Theme.ShortPass : Theme.InsideRun;
        string level = Texts.Get($"Skill_Level_{row.Level}");
        SkillName.Text = $"{Texts.Get(row.NameStringKey)} <color=#{levelColour.ToHex()}>{level}</color>";
        SkillDescription.Text = UiAthleteSkillPopulator.Describe(row);
    }

    /// <summary>
    /// With level 2 and max 3, pips 0 to 2 are visible and pips 0 and 1 are charged. A max beyond
    /// the number of pips shows in the text only.
    /// </summary>
    private void SetSkillCharge(int level, int max)
    {
        ActivationStatusText.Text = $"{level}/{max} {Texts.Get("Match_Popup_Clashes")}";
        foreach (var (index, pip) in ChargePips.Index())
        {
            pip.SetVisible(index < max);
            pip.SetCharged(index < level);
        }
    }
}
