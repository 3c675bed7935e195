namespace Gridvale.Athletes;

/// <summary>A skill's picture, on a blue medal if it is passive and an orange one if the coach fires it.</summary>
public sealed class UiSkillIcon : Component
{
    public Image Medal = null!;
    public Image Glyph = null!;

    public AthleteSkill? Skill
    {
        get;
        set
        {
            field = value;
            Medal.Sprite = Sprites.Get(
                value is null ? "cards/medal_locked" : value.IsPassive ? "cards/medal_passive" : "cards/medal_active");
            Glyph.Sprite = Sprites.Get(value is null ? "icons/lock" : PictureOf(value));
        }
    }

    // A skill that arrives with newer tables has no picture in this build.
    private static string PictureOf(AthleteSkill skill) =>
        $"skills/{skill.Name.Replace(' ', '_').ToLowerInvariant()}" is var own && Sprites.Exists(own)
            ? own
            : "icons/bolt";
}
