/*
 * Compares an athlete's skills at two neighbouring evolution steps and shows what the later one
 * brings. SetAthleteInstance stores the athlete and usually goes on to Populate, which picks the
 * steps and fills both slots. HasSkill1 and HasSkill2 then tell whether each slot has a skill to
 * show.
 */
namespace Gridvale.Athletes;

/// <summary>The skills that an evolution or a promotion to legend unlocks or improves.</summary>
public sealed class UiLegendAthleteSkillPopulator : Component
{
    private const string c_levelColour = "FFFFFF94";

    private AthleteInstance? m_athlete;

    public enum SkillPopulationMode
    {
        PreviousSkillLevel,
        NewSkillLevel,
    }

    public SkillConfig LeftSkill { get; } = new();

    public SkillConfig RightSkill { get; } = new();

    public bool HasSkill1 { get; private set; }

    public bool HasSkill2 { get; private set; }

    /// <summary>
    /// With populate false only the athlete is stored; the slots and the HasSkill flags stay as
    /// they were until Populate is called.
    /// </summary>
    public void SetAthleteInstance(
        AthleteInstance? athlete, bool populate =
            true, SkillPopulationMode mode = SkillPopulationMode.PreviousSkillLevel)
    {
        m_athlete = athlete;
        if (populate)
        {
            Populate(mode);
        }
    }

    public void Populate(SkillPopulationMode mode)
    {
        if (m_athlete?.Definition is not { } card)
        {
            return;
        }

        // At EvoLevel 2, PreviousSkillLevel compares step 1 with 2, the evolution just made, and
        // NewSkillLevel compares 2 with 3, the one to come. For a legend the mode is ignored, and
        // his rarity's number is the step before.
        int before = m_athlete.IsLegend
            ? (int)card.Rarity
            : m_athlete.EvoLevel - (mode == SkillPopulationMode.PreviousSkillLevel ? 1 : 0);
        HasSkill1 = PopulateSlot(LeftSkill, card.Skill1AtEvo(before), card.Skill1AtEvo(before + 1));
        HasSkill2 = PopulateSlot(RightSkill, card.Skill2AtEvo(before), card.Skill2AtEvo(before + 1));
    }

    private static bool PopulateSlot(SkillConfig slot, int oldId, int newId)
    {
        // A negative id means no skill at that step, which hides the slot.
        var skill = newId < 0 ? null : AppManager.DatabaseManager.SkillDatabase[newId];
        slot.SkillRootObject.SetVisible(skill is not null);
        if (skill is null)
        {
            return false;
        }

        slot.Icon?.Skill = skill;
        // No skill before means unlocked, and a different id means upgraded; the same id gets
        // neither caption.
        slot.Action.SetKey(
            oldId < 0 ? "StarAchieved_SkillUnlocked" : oldId == newId ? "" : "StarAchieved_SkillUpgraded");
        FormattedText.Show(slot.Name, skill.NameStringKey, name => Texts.Format(
            "{3} {0} <c=#{1}>{2}</c>",
            name.ToUpperInvariant(),
            c_levelColour,
            LevelOf(skill),
            skill.IsPassive ? "<img=passive/>" : "<img=active/>"));
        return true;
    }

    // Translators write the level for a plain label, whose markup is not the rich label's.
    private static string LevelOf(AthleteSkill skill) => Texts.Get($"Skill_Level_{skill.Level}")
        .Replace("<size=22>", "<s=0.8>").Replace("</size>", "</s>")
        .Replace("<color=", "<c=").Replace("</color>", "</c>");

    /// <summary>The widgets of one slot.</summary>
    public sealed class SkillConfig
    {
        public Node? SkillRootObject;
        public UiSkillIcon? Icon;
        public LocaliseText? Name;
        public LocaliseText? Action;
    }
}
