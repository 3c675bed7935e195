/*
 * Turns a slot and its athletes into levels, legend bonuses and plays. The constructor settles the
 * bonuses and plays first, then tries a range of powers and keeps the athlete levels whose rating,
 * as ZTOpponent works it out, lies nearest to the slot's.
 */
namespace Gridvale.Tools;

/// <summary>Ten chosen athletes and eight plays, trained to come as near to a slot's rating as they can.</summary>
internal sealed class LineUp
{
    private const float c_rivalEdge = 1.15f;
    private const int c_playsPerStyle = 2;
    private const float c_ratingPerPlayStar = 44;
    private const int c_topPlayLevel = 8;

    private readonly AthleteDefinition[] m_athletes;
    private readonly int? m_rival;

    public LineUp(TeamSlot slot, AthleteDefinition[] athletes, Rng rng)
    {
        m_athletes = athletes;
        m_rival = slot.Rival;
        LegendBonuses = [.. m_athletes.Select(_ => slot.LegendBonus)];
        // The cast drops the fraction: a rating of 100 gives 2.27, so plays up to rarity 2 may be
        // picked.
        PlayIds = PickPlays((PlayRarity)(slot.Rating / c_ratingPerPlayStar), rng);
        PlayLevels = [.. PlayIds.Select(_ => 1 + (int)((c_topPlayLevel - 1) * slot.Progress))];
        // Tries 60 to 140 percent of the slot's power, and a tie goes to the lower percentage.
        // Rate reads the bonuses and plays, so they must be set before this.
        Levels = Enumerable.Range(60, 81)
            .Select(percent => LevelsFor(slot.Power * percent / 100))
            .MinBy(levels => Math.Abs(Rate(levels) - slot.Rating))!;
    }

    public int[] AthleteIds => [.. m_athletes.Select(athlete => athlete.Id)];
    public int[] Levels { get; }
    public int[] LegendBonuses { get; }
    public int[] PlayIds { get; }
    public int[] PlayLevels { get; }
    public float Rating => Rate(Levels);

    private static DatabaseManager Tables => AppManager.DatabaseManager;

    private static int[] PickPlays(PlayRarity best, Rng rng) =>
    [
        .. Tables.PlayDatabase
            .Where(play => (play.IsRunningPlay() || play.IsPassingPlay()) && play.Rarity <= best)
            .GroupBy(play => play.Category)
            .SelectMany(style => style.OrderBy(_ => rng.Value()).Take(c_playsPerStyle))
            .Select(play => play.Id),
    ];

    private int[] LevelsFor(float power) => Array.ConvertAll(m_athletes, athlete =>
    {
        var (min, max) = athlete.PowerRange;
        float wanted = athlete.Id == m_rival ? power * c_rivalEdge : power;
        // For a range of 40 to 80 and a top level of 20, a wanted power of 50 gives 10 / 40 * 20,
        // level 5. Power outside the range is held to level 1 or the top level.
        return Math.Clamp((int)MathF.Round((wanted - min) / (max - min) * athlete.MaxLevel), 1, athlete.MaxLevel);
    });

    private float Rate(int[] levels)
    {
        // An opponent that is given no rating works out its own.
        var team = new ZTOpponent();
        team.Initialise(
            0, "", AthleteIds, levels, new int[levels.Length], LegendBonuses, PlayIds, PlayLevels, 0, 0, 0, 1, 0);
        return team.TeamRating;
    }
}
