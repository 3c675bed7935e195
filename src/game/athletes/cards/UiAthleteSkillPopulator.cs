namespace Gridvale.Athletes;

/// <summary>An athlete's two skill slots: a skill, a lock for one still to come, or nothing.</summary>
public sealed class UiAthleteSkillPopulator : UiAthleteFollowingPopulator
{
    private const string c_passiveLevelColour = "06547DFF";
    private const string c_activeLevelColour = "7D3E06FF";

    public SkillConfig LeftSkill { get; } = new();

    public SkillConfig RightSkill { get; } = new();

    /// <summary>What a skill does, with its figures filled in.</summary>
    public static string Describe(AthleteSkill skill) => Texts.Get(
        skill.DescriptionStringKey, Texts.Get($"Skill_Power_{skill.Level}"), skill.EffectAmount, skill.DurationLength);

    /// <param name="previousEvo">Shows the skills as they were before the last evolution.</param>
    public void Populate(bool previousEvo = false)
    {
        var card = AthleteInstance?.Definition;
        int evo = (AthleteInstance?.EvoLevel ?? 0) - (previousEvo ? 1 : 0);
        PopulateSlot(LeftSkill, card?.Skill1AtEvo(evo), card?.GetSkillForMaxEvo(0) >= 0);
        PopulateSlot(RightSkill, card?.Skill2AtEvo(evo), card?.GetSkillForMaxEvo(1) >= 0);
    }

    protected override void OnAthleteChanged() => Populate();

    private static void PopulateSlot(SkillConfig slot, int? skillId, bool getsOne)
    {
        var skill = skillId >= 0 ? AppManager.DatabaseManager.SkillDatabase[skillId.Value] : null;
        slot.DefaultParent.SetVisible(skill is not null);
        slot.LockedParent.SetVisible(skill is null && getsOne);
        slot.OtherSkillNodes.ForEach(node => node.SetActive(skill is not null || getsOne));
        if (skill is null)
        {
            return;
        }

        slot.PassiveFrame.SetVisible(skill.IsPassive);
        slot.ActiveFrame.SetVisible(!skill.IsPassive);
        slot.Icon?.Skill = skill;
        string colour = skill.IsPassive ? c_passiveLevelColour : c_activeLevelColour;
        FormattedText.Show(
            slot.Name,
            skill.NameStringKey,
            name => Texts.Format("{0} <color=#{1}>{2}</color>", name, colour, Texts.Get($"Skill_Level_{skill.Level}")));
        FormattedText.Show(slot.Description, skill.DescriptionStringKey, _ => Describe(skill));
    }

    /// <summary>The widgets of one slot.</summary>
    public sealed class SkillConfig
    {
        public Node? LockedParent;
        public Node? DefaultParent;
        public Node? PassiveFrame;
        public Node? ActiveFrame;
        public UiSkillIcon? Icon;
        public LocaliseText? Name;
        public LocaliseText? Description;

        /// <summary>Shown if the slot has a skill or will get one.</summary>
        public List<Node> OtherSkillNodes { get; } = [];
    }
}
