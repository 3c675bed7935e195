/*
 * Shows one side's alliance boost as an icon that is coloured while the boost applies and opens a
 * description when tapped. SetForTeam fills the icon and its texts from the team's skill, then
 * leaves visibility, colour and flash to SetState. Opening and closing go through SetDeployed,
 * which plays a clip on the node. Undeploy only files a request, which OnUpdate carries out once
 * no clip is running there.
 */
namespace Gridvale.Match;

/// <summary>A side's alliance boost: lit while it applies, and described when tapped.</summary>
public sealed class MatchBoostIcon : Component
{
    public Node SubIconSuccess = null!;
    public Node SubIconYardage = null!;
    public Node SubIconDefSuccess = null!;
    public Node SubIconDefYardage = null!;
    public SmartText PlayTypeText = null!;
    public Node ColourBackground = null!;
    public CodeAnimationClassic ButtonToFlash = null!;
    public Node DescriptionPopup = null!;
    public SmartText BoostTitle = null!;
    public SmartText BoostDescription = null!;

    private BoostIconState m_currentState;
    private bool m_deployed;
    private bool m_undeployPending;

    public enum BoostIconState
    {
        Initial,
        Hidden,
        Inactive,
        Active,
        END,
    }

    private bool IsAnimating => CodeAnimationStandardCurves.IsObjectAnimating(Node);

    public void SetForTeam(MatchTeam? team)
    {
        if (team?.AllianceSkill is not { } boost)
        {
            SetState(BoostIconState.Hidden);
            return;
        }

        var row = boost.MyAthleteSkill;
        // The sign picks the icon set: above 0 gives the plain icons, 0 and below the Def ones. An
        // effect that is neither a success rate nor play yards lights no sub-icon.
        bool helps = row.EffectAmount > 0;
        bool isRate = row.Effect == AthleteSkillEffect.SuccessRate;
        bool isYards = row.Effect == AthleteSkillEffect.PlayYards;
        SubIconSuccess.SetActive(helps && isRate);
        SubIconYardage.SetActive(helps && isYards);
        SubIconDefSuccess.SetActive(!helps && isRate);
        SubIconDefYardage.SetActive(!helps && isYards);

        var style = (AthleteStyle)boost.GetConditionValue(AthleteSkillTriggerCondition.Play_Type);
        PlayTypeText.Text = ZTUtilities.GetShortStyleString(style);
        BoostTitle.Text = $"{Texts.Get("Treasury_Heading")} ({Texts.Get("Manage_Sort_Athlete_Lvl")} {row.Level})";
        // The icon already tells the sign, so the text takes the magnitude, with a rate scaled to
        // a fraction: -15 goes in as 0.15, but -2 yards as 2.
        BoostDescription.Text = Texts.Format(Texts.Get(row.Name), MathF.Abs(row.EffectAmount) * (isRate ? 0.01f : 1));
        SetState(boost.ShouldBeActive ? BoostIconState.Active : BoostIconState.Inactive);
    }

    public void SetState(BoostIconState state)
    {
        // Leaving early keeps the flash from restarting when SetForTeam reports the same state
        // again. The field starts as Initial, so the Hidden that OnStart asks for still counts as
        // a change.
        if (state == m_currentState)
        {
            return;
        }

        m_currentState = state;
        Node.SetActive(state != BoostIconState.Hidden);
        ColourBackground.SetActive(state == BoostIconState.Active);
        if (state == BoostIconState.Active)
        {
            ButtonToFlash.PlayRegularAnimation("AllianceBoost_Flash", false);
        }
    }

    public void IconTapped()
    {
        if (!IsAnimating && PlaySelectionSubManager.Instance.CanClickPlayCards())
        {
            SetDeployed(!m_deployed);
        }
    }

    public void SetDeployed(bool deployed)
    {
        if (deployed != m_deployed)
        {
            m_deployed = deployed;
            CodeAnimationStandardCurves.ClassicAnimation(
                Node, deployed ? "AllianceBoostDeploy" : "AllianceBoostUndeploy");
        }
    }

    /// <summary>
    /// Waiting for OnUpdate lets a deploy clip finish first. With the popup already closed, this
    /// also clears any pending request.
    /// </summary>
    public void Undeploy() => m_undeployPending = m_deployed;

    protected override void OnStart()
    {
        DescriptionPopup.LocalScale = Vector3.Zero;
        SetState(BoostIconState.Hidden);
    }

    protected override void OnUpdate()
    {
        if (m_undeployPending && !IsAnimating)
        {
            m_undeployPending = false;
            SetDeployed(false);
        }
    }
}
