/*
 * Holds autoplay settings as properties and also exposes them by enum key, so a caller can read or
 * write one without naming its property. Leanings are floats and switches are bools, each kind
 * with its own enum, getter and setter. Both routes reach the same properties, so a change through
 * one shows through the other. A new setting needs its property, enum member, getter arm and
 * setter arm together.
 */
namespace ZT.UserData;

/// <summary>The leanings of <see cref="AIControlValues"/>.</summary>
public enum AIControlFloat
{
    FieldGoalPreference,
    PATPreference,
    DefenseRiskiness,
    FavorPlay,
    AvoidTurnover,
}

/// <summary>The switches of <see cref="AIControlValues"/>.</summary>
public enum AIControlBool
{
    AutoUseSkills,
    DisableAutoplayOnTurnover,
    DisableAutoplayOnSkillAvailable,
    DisableAutoplayOn4thDown,
    DisableAutoplayOnTouchdown,
    DisableAutoplayOnNewQuarter,
}

/// <summary>How the computer plays for a team, and what hands control back to the user. Leanings run 0 to 1.</summary>
public sealed class AIControlValues
{
    /// <summary>
    /// Leanings start in the middle of their range. Values are stored as given, so the caller keeps
    /// them within 0 to 1.
    /// </summary>
    public float FieldGoalPreference { get; set; } = 0.5f;
    public float PATPreference { get; set; } = 0.5f;
    public float DefenseRiskiness { get; set; } = 0.5f;
    public float FavorPlay { get; set; } = 0.5f;
    public float AvoidTurnover { get; set; } = 0.5f;
    public bool AutoUseSkills { get; set; } = true;
    public bool DisableAutoplayOnTurnover { get; set; }
    public bool DisableAutoplayOnSkillAvailable { get; set; }
    public bool DisableAutoplayOn4thDown { get; set; }
    public bool DisableAutoplayOnTouchdown { get; set; }
    public bool DisableAutoplayOnNewQuarter { get; set; }

    /// <summary>
    /// A value outside the enum, such as (AIControlFloat)9, reaches the last arm and throws.
    /// </summary>
    public float GetFloat(AIControlFloat control) => control switch
    {
        AIControlFloat.FieldGoalPreference => FieldGoalPreference,
        AIControlFloat.PATPreference => PATPreference,
        AIControlFloat.DefenseRiskiness => DefenseRiskiness,
        AIControlFloat.FavorPlay => FavorPlay,
        AIControlFloat.AvoidTurnover => AvoidTurnover,
        _ => throw new ArgumentException($"{control} is not a valid AIControlFloat enum value."),
    };

    public bool GetBool(AIControlBool control) => control switch
    {
        AIControlBool.AutoUseSkills => AutoUseSkills,
        AIControlBool.DisableAutoplayOnTurnover => DisableAutoplayOnTurnover,
        AIControlBool.DisableAutoplayOnSkillAvailable => DisableAutoplayOnSkillAvailable,
        AIControlBool.DisableAutoplayOn4thDown => DisableAutoplayOn4thDown,
        AIControlBool.DisableAutoplayOnTouchdown => DisableAutoplayOnTouchdown,
        AIControlBool.DisableAutoplayOnNewQuarter => DisableAutoplayOnNewQuarter,
        _ => throw new ArgumentException($"{control} is not a valid AIControlBool enum value."),
    };

    /// <summary>
    /// Each arm assigns, and the discard is there because a switch expression can't stand as a
    /// statement. The last arm calls GetFloat for its exception; a leaning known to GetFloat but
    /// missing here would be dropped silently.
    /// </summary>
    public void SetFloat(AIControlFloat control, float value) => _ = control switch
    {
        AIControlFloat.FieldGoalPreference => FieldGoalPreference = value,
        AIControlFloat.PATPreference => PATPreference = value,
        AIControlFloat.DefenseRiskiness => DefenseRiskiness = value,
        AIControlFloat.FavorPlay => FavorPlay = value,
        AIControlFloat.AvoidTurnover => AvoidTurnover = value,
        _ => GetFloat(control),
    };

    /// <summary>
    /// Follows the pattern of SetFloat, with GetBool throwing for an undefined control before
    /// anything is written.
    /// </summary>
    public void SetBool(AIControlBool control, bool value) => _ = control switch
    {
        AIControlBool.AutoUseSkills => AutoUseSkills = value,
        AIControlBool.DisableAutoplayOnTurnover => DisableAutoplayOnTurnover = value,
        AIControlBool.DisableAutoplayOnSkillAvailable => DisableAutoplayOnSkillAvailable = value,
        AIControlBool.DisableAutoplayOn4thDown => DisableAutoplayOn4thDown = value,
        AIControlBool.DisableAutoplayOnTouchdown => DisableAutoplayOnTouchdown = value,
        AIControlBool.DisableAutoplayOnNewQuarter => DisableAutoplayOnNewQuarter = value,
        _ => GetBool(control),
    };
}
