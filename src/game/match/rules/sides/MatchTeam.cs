/*
 * Holds what one side brings to a match and passes match events on to it. The constructor wraps
 * the owner's athletes, and InitialisePlaybook adds the plays later, once both sides exist. Around
 * each play, PlayBegins must run before PostPlayUpdate, because the athletes note at the start
 * whether they are in a clash and use that afterwards to charge their skills. Boosts for the whole
 * side become skills with no athlete, registered with the skill manager next to the athletes' own.
 */
namespace Gridvale.Match;

/// <summary>One side of a match: its athletes, plays, morale and boosts.</summary>
public sealed partial class MatchTeam
{
    /// <summary>
    /// The two indices must stay 0 and 1: the other side is found throughout as 1 - TeamIndex, and
    /// both index TheTeams and TeamScores.
    /// </summary>
    public const int User = 0;
    public const int Opponent = 1;
    public const float MaximumMorale = 100;

    private const int c_mostPlays = 12;

    public MatchTeam(ZTPlayer owner, int teamIndex)
    {
        (Owner, TeamIndex) = (owner, teamIndex);
        // Creating a MatchAthlete also registers its skills with MatchSkillManager, so that
        // manager has to be there first.
        Athletes = Array.ConvertAll(owner.Team.Athletes, athlete => new MatchAthlete(athlete, teamIndex));
    }

    public ZTPlayer Owner { get; }

    public int TeamIndex { get; }

    public bool IsUser => TeamIndex == User;

    /// <summary>In the order of their positions.</summary>
    public MatchAthlete[] Athletes { get; }

    /// <summary>The attackers of the side on offence; otherwise, and during a kick, the defenders.</summary>
    public ArraySegment<MatchAthlete> ActiveAthletes =>
        new(Athletes, Flow.GetOffensiveTeamIndex() == TeamIndex ? 0 : AthleteTeam.SideSize, AthleteTeam.SideSize);

    /// <summary>
    /// Empty until InitialisePlaybook has run.
    /// </summary>
    public MatchPlayInstance[] ThisTeamsPlays { get; private set; } = [];

    public float MoraleLevel { get; private set; }

    public AllianceBoostDefinition? AllianceBoost { get; private set; }

    public int AllianceBoostLevel { get; private set; }

    public MatchAthleteSkill? AllianceSkill { get; private set; }

    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    /// <summary>
    /// Each play is given its opposing side from Flow.TheTeams, so both teams must be in there
    /// before this is called.
    /// </summary>
    public void InitialisePlaybook(PlayBook thePlaybook)
    {
        if (thePlaybook.Count > c_mostPlays)
        {
            Log.Error($"Playbook has {thePlaybook.Count} entries!\n     Only using first {c_mostPlays}.");
        }

        // All 12 slots are asked for, and OfType drops those that come back null. The array can
        // therefore be shorter than the playbook, and an index in it need not match the slot.
        ThisTeamsPlays =
        [
            .. Enumerable.Range(0, c_mostPlays).Select(thePlaybook.GetPlay).OfType<PlayInstance>()
                .Select(play => new MatchPlayInstance(play, this, Flow.TheTeams[1 - TeamIndex])),
        ];
    }

    /// <summary>
    /// Without a boost no skill is registered. Each call with one registers a further skill.
    /// </summary>
    public void SetAllianceBoost(AllianceBoostDefinition? whichBoost, int whatLevel)
    {
        AllianceBoost = whichBoost;
        if (whichBoost is not null)
        {
            var row = new AthleteSkill();
            row.PopulateFromAllianceBoost(whichBoost, whatLevel);
            AllianceBoostLevel = whatLevel;
            AllianceSkill = AddTeamSkill(row, MatchAthleteSkill.SkillOwnerType.AllianceBoost);
        }
    }

    public void SetCritChancesTournamentBoost(float percent)
    {
        var row = new AthleteSkill();
        row.PopulateFromTournamentCritChanceIncrease(percent);
        AddTeamSkill(row, MatchAthleteSkill.SkillOwnerType.Tournament);
    }

    /// <summary>
    /// Stores the level as given, with no clamp, and shows it as a fraction of the maximum: 25
    /// fills a quarter of the bar. AddMoraleLevel is the way in that keeps to 0 to 100.
    /// </summary>
    public void SetMoraleLevel(float newLevel)
    {
        MoraleLevel = newLevel;
        Flow.MatchElements.SetMoraleBarLevel(TeamIndex, newLevel / MaximumMorale);
    }

    public void AddMoraleLevel(float amountToAdd)
    {
        float level = Math.Clamp(MoraleLevel + amountToAdd, 0, MaximumMorale);
        // At either end of the range a further push changes nothing, and the bar is left alone.
        if (level != MoraleLevel)
        {
            SetMoraleLevel(level);
        }
    }

    /// <summary>A play that goes the side's way adds whole points. One that does not takes a share.</summary>
    public void MoraleGainAuto(bool doGain, bool wasCritical)
    {
        var balance = AppManager.DatabaseManager.MatchParams;
        // Losses scale with the morale at hand: at a level of 40, a proportion of 0.25 takes 10,
        // and at a level of 20 only 5.
        AddMoraleLevel((doGain, wasCritical) switch
        {
            (true, true) => balance.MoraleGainCritSucc,
            (true, false) => balance.MoraleGainSuccess,
            (false, true) => -balance.MoraleLossCritFailProportion * MoraleLevel,
            (false, false) => -balance.MoraleLossFailureProportion * MoraleLevel,
        });
    }

    public MatchAthlete? GetMatchAthleteByPosition(AthletePosition thePosition) =>
        Athletes.ElementAtOrDefault((int)thePosition);

    /// <summary>
    /// A negative index means that neither side is on offence. ActiveAthletes would still return
    /// the defenders then, so the count is set to 0 here.
    /// </summary>
    public int NumCurrentlyActiveSkillsOnTeam() =>
        Flow.GetOffensiveTeamIndex() < 0 ? 0 : ActiveAthletes.Sum(athlete => athlete.NumCurrentlyActiveSkills());

    public void ReduceCooldowns(bool toZero) => Array.ForEach(ThisTeamsPlays, play => play.ReduceCooldown(toZero));

    public void PlayBegins() => Array.ForEach(Athletes, athlete => athlete.PlayBegins());

    public void PostPlayUpdate(PlaySelectionSubManager.PlayResolution play)
    {
        // Both teams get this call for the same play. Recording it on the user's side alone keeps
        // it from being counted twice.
        if (IsUser)
        {
            RecordPlay(play);
        }

        Array.ForEach(Athletes, athlete => athlete.PostPlayUpdate(play));
    }

    private MatchAthleteSkill AddTeamSkill(AthleteSkill row, MatchAthleteSkill.SkillOwnerType type)
    {
        // With no athlete to take the side from, the skill's constructor falls back to the user's,
        // so TeamIndex is set here to make an opponent's boost work for the opponent.
        var skill = new MatchAthleteSkill(null, row) { SkillType = type, TeamIndex = TeamIndex };
        MatchSkillManager.Instance.AddSkill(skill);
        return skill;
    }
}
