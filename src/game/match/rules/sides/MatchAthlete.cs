namespace Gridvale.Match;

/// <summary>One athlete for the length of a match: stats as skills leave them, the clash, and the skills.</summary>
public sealed partial class MatchAthlete
{
    private const int c_statCount = 4;
    private const int c_noClash = -1;

    // Both are indexed by style.
    private readonly float[] m_baseStats = new float[c_statCount];
    private readonly float[] m_statModifiers = new float[c_statCount];
    private bool m_wasInClashAtStartOfMostRecentPlay;

    public MatchAthlete(AthleteInstance theAthlete, int teamIndex)
    {
        (Athlete, TeamIndex) = (theAthlete, teamIndex);
        DreamComplete = theAthlete.IsDreamComplete();
        MyDream = theAthlete.GetDream();
        for (int style = 0; style < c_statCount; style++)
        {
            m_baseStats[style] = theAthlete.GetStat((AthleteStyle)style);
        }

        AthleteSkills = Array.ConvertAll(theAthlete.GetCurrentSkills(), row => new MatchAthleteSkill(this, row));
        Array.ForEach(AthleteSkills, MatchSkillManager.Instance.AddSkill);
    }

    public AthleteInstance Athlete { get; }

    public AthleteDefinition Definition => Athlete.Definition;

    public int TeamIndex { get; }

    public MatchAthleteSkill[] AthleteSkills { get; }

    /// <summary>The card that shows the athlete; none while on the bench.</summary>
    public MatchAthleteCard? Card { get; private set; }

    public MatchAthlete? ClashOpponent { get; private set; }

    public bool HasClashOpponent => ClashOpponent is not null;

    public int ClashIndex { get; private set; } = c_noClash;

    /// <summary>The margin of the clash: positive when won, negative when lost.</summary>
    public int ClashWonOrLost { get; private set; }

    public void SetToMatchAthleteCard(MatchAthleteCard? theCard) => Card = theCard;

    public int GetBaseStat(AthleteStyle theStyle) =>
        IsStat(theStyle) ? Maths.RoundToInt(m_baseStats[(int)theStyle]) : 0;

    public int GetClashStat(AthleteStyle theStyle) =>
        IsStat(theStyle) ? Maths.RoundToInt(m_baseStats[(int)theStyle] + m_statModifiers[(int)theStyle]) : 0;

    public bool GetIsBoosted(AthleteStyle theStyle) => Definition.IsBoosted(theStyle);

    /// <summary>Adds to one stat, or to all four; as a multiplier, that share of the stat itself.</summary>
    public void PushStyleModifier(AthleteStyle theStyle, float modifierValue, bool isMultiplier)
    {
        for (int style = 0; style < c_statCount; style++)
        {
            if (theStyle == AthleteStyle.AllStyles || (int)theStyle == style)
            {
                m_statModifiers[style] += isMultiplier ? m_baseStats[style] * modifierValue : modifierValue;
            }
        }
    }

    public void ClearModifiers() => Array.Clear(m_statModifiers);

    public void EnterClash(int clashIndex, MatchAthlete opponent) =>
        (ClashIndex, ClashOpponent) = (clashIndex, opponent);

    public void ClearClashes() => (ClashIndex, ClashOpponent, ClashWonOrLost) = (c_noClash, null, 0);

    public void SetClashResultIndicator(int margin) => ClashWonOrLost = margin;

    /// <summary>Puts the clash on the card: the stat that counts now, and the result for it to show later.</summary>
    public void UpdateStatValue(AthleteStyle forStyle)
    {
        if (!HasClashOpponent)
        {
            Card?.SetNotInvolvedInClash();
            return;
        }

        int value = GetClashStat(forStyle);
        Card?.SetClashIndex(ClashIndex);
        Card?.SetPendingClashResult(ClashWonOrLost);
        Card?.SetStatText(forStyle, value, value - GetBaseStat(forStyle));
    }

    public MatchAthleteSkill? GetSkill(int skillIndex) => AthleteSkills.ElementAtOrDefault(skillIndex);

    public int NumCurrentlyActiveSkills() => AthleteSkills.Count(skill => skill.IsCurrentlyActive);

    public void PushSkillCharge(int chargeAmount) =>
        Array.ForEach(AthleteSkills, skill => skill.AddCharge(chargeAmount));

    public void PlayBegins() => m_wasInClashAtStartOfMostRecentPlay = HasClashOpponent;

    public void PostPlayUpdate(PlaySelectionSubManager.PlayResolution play)
    {
        CountPlayTowardsDream(play);
        Array.ForEach(AthleteSkills, skill => skill.PostPlayUpdateSkill(m_wasInClashAtStartOfMostRecentPlay));
    }

    private static bool IsStat(AthleteStyle style) => (uint)style < c_statCount;
}
