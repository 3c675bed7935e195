/*
 * Puts one or two coach skills behind a single button and activates whichever suits the side the
 * user is playing. Initialise registers the skills with the match, SetOffense picks one, and
 * SkillClicked uses it and closes the menu.
 */
namespace Gridvale.Match;

/// <summary>The button of a coach skill, which may have a second version for defence.</summary>
public sealed class CoachSkillClickable : Component
{
    public LocaliseText NameField = null!;

    private MatchAthleteSkill? m_mySkill;
    private MatchAthleteSkill? m_alternativeDefenseSkill;
    private MatchAthleteSkill? m_currentlyApplicableSkill;

    /// <summary>Brings a row of the coach skill table into the match.</summary>
    public static MatchAthleteSkill Register(CoachSkill row)
    {
        var skill = new MatchAthleteSkill(null, row);
        MatchSkillManager.Instance.AddSkill(skill);
        return skill;
    }

    public void Initialise(CoachSkill mainSkill, CoachSkill? altDefenseSkill)
    {
        m_mySkill = Register(mainSkill);
        m_alternativeDefenseSkill = altDefenseSkill is null ? null : Register(altDefenseSkill);
    }

    /// <summary>
    /// A skill without a defence version serves both sides. A button that was not initialised
    /// passes null on, which hides it.
    /// </summary>
    public void SetOffense(bool isOffense) =>
        SetToSkill(isOffense ? m_mySkill : m_alternativeDefenseSkill ?? m_mySkill);

    public void SetToSkill(MatchAthleteSkill? skill)
    {
        m_currentlyApplicableSkill = skill;
        Node.SetActive(skill is not null);
        NameField.SetKey(skill?.MyAthleteSkill.NameStringKey);
    }

    public void SkillClicked()
    {
        // The skill cannot be null on a click, because SetToSkill hides the button when there is
        // none.
        m_currentlyApplicableSkill!.ActivateUserSkill();
        PlaySelectionSubManager.Instance.UserSkillActivated();
        CoachMenu.SetVisible(false);
    }
}
