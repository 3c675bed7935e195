/*
 * Carries out a skill's effect on the athletes, plays or team that its target type picks. SwitchOn
 * calls ApplyOneTimeEffect for changes that stay, such as cooldown, morale and charge, while
 * CheckActivate calls ApplyContinuousEffect, which pushes modifiers onto stats and plays. The
 * target properties are worked out at each use, so they follow possession and the current clash. A
 * target of the wrong kind for the effect gives an empty set or null, and nothing happens.
 */
using static Gridvale.Match.MatchPlayInstance.ProbModifierEnum;
using Target = Gridvale.Data.AthleteSkillTarget;

namespace Gridvale.Match;

// What a skill does, and to whom.
public sealed partial class MatchAthleteSkill
{
    private float Amount => MyAthleteSkill.EffectAmount;

    private MatchTeam OwnTeam => Flow.TheTeams[TeamIndex];

    private MatchTeam OtherTeam => Flow.TheTeams[1 - TeamIndex];

    /// <summary>
    /// The team targets reach only the athletes on the field, not the whole roster. Offence and
    /// defence are settled by possession: if the skill's side has the ball, AllDefence means the
    /// other side's active athletes.
    /// </summary>
    private IEnumerable<MatchAthlete> TargetAthletes => MyAthleteSkill.TargetType switch
    {
        Target.Self => Only(MyMatchAthlete),
        Target.ClashOpponent => Only(MyMatchAthlete?.ClashOpponent),
        Target.Position or Target.OpponentPosition => Only(AthleteAt(MyAthleteSkill.TargetSelector)),
        Target.Team => OwnTeam.ActiveAthletes,
        Target.OpposingTeam => OtherTeam.ActiveAthletes,
        Target.AllOffense => (HasBall ? OwnTeam : OtherTeam).ActiveAthletes,
        Target.AllDefence => (HasBall ? OtherTeam : OwnTeam).ActiveAthletes,
        _ => [],
    };

    /// <summary>
    /// Types that aim at athletes or a team give no plays, which is why ApplyContinuousEffect can
    /// walk this list for any skill.
    /// </summary>
    private MatchPlayInstance[] TargetPlays => MyAthleteSkill.TargetType switch
    {
        Target.AllFriendlyPlays => OwnTeam.ThisTeamsPlays,
        Target.AllOpponentPlays => OtherTeam.ThisTeamsPlays,
        Target.Play => Only(Flow.SelectionManager.CurrentMatchPlayInstance),
        _ => [],
    };

    private MatchTeam? TargetTeam => MyAthleteSkill.TargetType switch
    {
        Target.Team => OwnTeam,
        Target.OpposingTeam => OtherTeam,
        _ => null,
    };

    /// <summary>Whether the plays that it changes are its own side's.</summary>
    private bool IsFriendly => MyAthleteSkill.TargetType == Target.Play
        ? HasBall
        : MyAthleteSkill.TargetType == Target.AllFriendlyPlays;

    private static T[] Only<T>(T? item)
        where T : class => item is null ? [] : [item];

    /// <summary>
    /// Takes no side: the flow finds the athlete by position alone, for team and opponent
    /// conditions alike.
    /// </summary>
    private static MatchAthlete? AthleteAt(int position) =>
        Flow.GetActiveMatchAthleteByPosition((AthletePosition)position);

    /// <summary>
    /// The casts to int cut off the fraction, so an amount of 1.5 adds 1. These changes add up and
    /// are not undone when the skill ends, so this must run once per firing.
    /// </summary>
    private void ApplyOneTimeEffect()
    {
        switch (MyAthleteSkill.Effect)
        {
            case AthleteSkillEffect.PlayCooldown:
                Array.ForEach(TargetPlays, play => play.AddCooldown((int)Amount));
                break;
            case AthleteSkillEffect.Morale:
                TargetTeam?.AddMoraleLevel(Amount);
                break;
            case AthleteSkillEffect.ChargeSkill:
                foreach (var athlete in TargetAthletes)
                {
                    athlete.PushSkillCharge((int)Amount);
                }

                break;
        }
    }

    /// <summary>
    /// Modifiers are added to what is there, so a second call would double them. CheckActivate
    /// guards against that with IsCurrentlyActive.
    /// </summary>
    private void ApplyContinuousEffect()
    {
        AthleteStyle[] stats = MyAthleteSkill.Effect switch
        {
            AthleteSkillEffect.ShortPass => [AthleteStyle.ShortPass],
            AthleteSkillEffect.LongPass => [AthleteStyle.LongPass],
            AthleteSkillEffect.InsideRun => [AthleteStyle.InsideRun],
            AthleteSkillEffect.OutsideRun => [AthleteStyle.OutsideRun],
            AthleteSkillEffect.AllStats =>
                [AthleteStyle.ShortPass, AthleteStyle.LongPass, AthleteStyle.InsideRun, AthleteStyle.OutsideRun],
            _ => [],
        };
        // Both steps run for every skill. An effect on plays leaves the stats list empty, and
        // ModifyPlay passes over an effect on stats.
        Array.ForEach(stats, PushStyleModifierToTargets);
        Array.ForEach(TargetPlays, ModifyPlay);
    }

    private void PushStyleModifierToTargets(AthleteStyle style)
    {
        var application = MyAthleteSkill.EffectApplication;
        // A share of the owner's stat becomes a flat amount: 0.1 of a base stat of 60 gives each
        // target 6. A share of the target's stat is passed on as a multiplier, so a target with 80
        // gets 8. Both use base stats, so skills do not build on each other's boosts. With no
        // owner, the first kind gives 0.
        float amount = application == AthleteSkillEffectApplication.AddMultiplierOfMyStat
            ? Amount * (MyMatchAthlete?.GetBaseStat(style) ?? 0)
            : Amount;
        bool isMultiplier = application == AthleteSkillEffectApplication.AddMultiplierOfTargetStat;
        foreach (var athlete in TargetAthletes)
        {
            athlete.PushStyleModifier(style, amount, isMultiplier);
        }
    }

    private void ModifyPlay(MatchPlayInstance play)
    {
        var effect = MyAthleteSkill.Effect;
        if (effect == AthleteSkillEffect.SuccessRate)
        {
            // Success rate and yards are filed by whose plays are changed, whatever the sign of
            // the amount.
            play.AddPercentageModifier(IsFriendly ? Base_FriendlySkills : Base_EnemySkills, Amount, this);
        }

        if (effect == AthleteSkillEffect.PlayYards)
        {
            play.AddYardageModifier(IsFriendly ? Yardage_FriendlySkills : Yardage_EnemySkills, Amount, this);
        }

        // BothCriticalRates has to pass this test and the next, so the two must not become an
        // either-or.
        if (effect is AthleteSkillEffect.CriticalSuccessRate or AthleteSkillEffect.BothCriticalRates)
        {
            // Here the sign decides and not the side: a higher chance of critical success is filed
            // as friendly, a lower one as the enemy's.
            var modifier = Amount >= 0 ? CritSuccess_FriendlySkills : CritSuccess_EnemySkills;
            play.AddPercentageModifier(modifier, CriticalChange(play.Definition.CriticalSuccessPercent), this);
        }

        if (effect is AthleteSkillEffect.CriticalFailureRate or AthleteSkillEffect.BothCriticalRates)
        {
            // The sign is read the other way round, because fewer critical failures are good for
            // the play. An amount of 10 for both rates is thus friendly above and the enemy's
            // here.
            var modifier = Amount <= 0 ? CritFail_FriendlySkills : CritFail_EnemySkills;
            play.AddPercentageModifier(modifier, CriticalChange(play.Definition.CriticalFailPercent), this);
        }
    }

    /// <summary>
    /// As a ratio, the amount is a percentage of the play's own chance: 50 on a play with 8 percent
    /// adds 4 points. Otherwise the same 50 is added as it stands.
    /// </summary>
    private float CriticalChange(int playsOwnPercent) =>
        MyAthleteSkill.EffectApplication == AthleteSkillEffectApplication.AddPercentOfRatio
            ? Amount * playsOwnPercent * 0.01f
            : Amount;
}
