/*
 * Fills the popout of a play card with rows that explain the play's chances. PopulatePlayPopout
 * clears the popout, pushes the standard rows, then those of the side's own skills and those of
 * its opponents, and finalises it last. The standard rows read the summed modifiers, while the
 * skill rows come from the records, so that each skill shows what it added by itself.
 */
using static Gridvale.Match.MatchPlayInstance.ProbModifierEnum;

namespace Gridvale.Match;

// The list that tells the player why a play's chances are what they are.
public sealed partial class MatchPlayInstance
{
    private const string c_successRateKey = "PD_SuccessRate";

    private static readonly (ProbModifierEnum Friendly, ProbModifierEnum Enemy, string Key)[] s_skillEntries =
    [
        (Base_FriendlySkills, Base_EnemySkills, c_successRateKey),
        (CritSuccess_FriendlySkills, CritSuccess_EnemySkills, "PD_BreakawayRatio"),
        (CritFail_FriendlySkills, CritFail_EnemySkills, "PD_HandoverRatio"),
        (Yardage_FriendlySkills, Yardage_EnemySkills, "PD_Yardage"),
    ];

    public void PopulatePlayPopout(MatchPlayCardPopout thePopout)
    {
        thePopout.ResetEntries();
        PushStandardModifier(thePopout, Base_Clashes, "PD_PlayerClashes");
        PushStandardModifier(thePopout, Base_Morale, "PD_TeamMorale");
        // Tested after rounding, so a penalty of 0.4 percent gets no row. Clashes and morale are
        // listed even at +0%.
        if (PercentOf(Base_Distance) != 0)
        {
            PushStandardModifier(thePopout, Base_Distance, "PD_DefensiveGoalLineAdvantage");
        }

        // The colour goes by whose skill it is and not by the sign, since a friendly skill that
        // lowers the handover ratio is a help.
        foreach (var (friendly, _, key) in s_skillEntries)
        {
            PushModifiersToPopout(thePopout, friendly, key, thePopout.GetColorGoodOrBad(1));
        }

        foreach (var (_, enemy, key) in s_skillEntries)
        {
            PushModifiersToPopout(thePopout, enemy, key, thePopout.GetColorGoodOrBad(-1));
        }

        thePopout.FinaliseEntries();
    }

    private static string HeadingOf(MatchAthleteSkill skill) => skill.SkillType switch
    {
        MatchAthleteSkill.SkillOwnerType.Tournament => Texts.Get(skill.MyAthleteSkill.Name),
        MatchAthleteSkill.SkillOwnerType.AllianceBoost => $"Alliance Boost (Level {skill.MyAthleteSkill.Level})",
        _ => Texts.Get(skill.MyAthleteSkill.NameStringKey),
    };

    private int PercentOf(ProbModifierEnum modifier) => Maths.RoundToInt(this[modifier] * 100);

    private void PushStandardModifier(MatchPlayCardPopout popout, ProbModifierEnum modifier, string headingKey)
    {
        int percent = PercentOf(modifier);
        string description = $"{percent:+0;-0}% {Texts.Get(c_successRateKey)}";
        popout.AddEntry(Texts.Get(headingKey), description, "", popout.GetColorGoodOrBad(percent));
    }

    private void PushModifiersToPopout(MatchPlayCardPopout popout, ProbModifierEnum modifier, string key, Colour colour)
    {
        // Relies on the order of the enum, where the yardage modifiers come last.
        string unit = modifier >= Yardage_FriendlySkills ? " YDS " : "% ";
        // A recorded change is never 0, so the sign that replaces a rounded 0 is 1 or -1: 0.3
        // reads as +1, and -0.4 as -1.
        foreach (var (_, skill, change) in m_modifierRecords.Where(record => record.Modifier == modifier))
        {
            // A skill that does something never reads as doing nothing.
            int amount = Maths.RoundToInt(change) is not 0 and var rounded ? rounded : MathF.Sign(change);
            string owner = skill.MyMatchAthlete is { } athlete ? $"({athlete.Definition.Name.LastName})" : "";
            popout.AddEntry(HeadingOf(skill), $"{amount:+0;-0}{unit}{Texts.Get(key)}", owner, colour);
        }
    }
}
