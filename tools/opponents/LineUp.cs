namespace Gridvale.Tools;

/// <summary>Ten athletes and eight plays, trained to come as near to a slot's rating as they can.</summary>
internal sealed class LineUp
{
    private const float c_averageStat = 0.75f;
    private const float c_rivalEdge = 1.15f;
    private const int c_playsPerStyle = 2;
    private const float c_ratingPerPlayStar = 44;
    private const int c_topPlayLevel = 8;
    private const int c_topLegendBonus = 20;

    // A team looks odd with a star who has never trained, so each athlete is at least this far through his levels.
    private const float c_leastTrained = 0.15f;

    // Athletes who miss a power by about as much are as good a fit, so the draw decides between them. Without this
    // every weak team, below the reach of all, fielded the same weakest ten and the early games had the same faces.
    private const float c_sameFit = 3.5f;

    private readonly AthleteDefinition[] m_athletes;
    private readonly int? m_rival;

    public LineUp(TeamSlot slot, Rng rng)
    {
        float progress = (slot.Rating - StrengthCurve.Weakest) / (StrengthCurve.LastBowl - StrengthCurve.Weakest);
        int bonus = (int)(c_topLegendBonus * progress * progress);
        float power = slot.Rating / c_averageStat / (1 + (bonus * 0.01f));

        m_rival = slot.Rival;
        var positions = Tables.AthleteDatabase.GroupBy(athlete => athlete.Position);
        m_athletes = [.. positions.Select(candidates => Pick(candidates, power, rng))];
        LegendBonuses = [.. m_athletes.Select(_ => bonus)];
        PlayIds = PickPlays((PlayRarity)(slot.Rating / c_ratingPerPlayStar), rng);
        PlayLevels = [.. PlayIds.Select(_ => 1 + (int)((c_topPlayLevel - 1) * progress))];
        Levels = Enumerable.Range(80, 41)
            .Select(percent => LevelsFor(power * percent / 100))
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

    /// <summary>The rival, else any athlete whose range holds this power, else one of the nearest.</summary>
    private AthleteDefinition Pick(IEnumerable<AthleteDefinition> candidates, float power, Rng rng) =>
        candidates.MinBy(athlete =>
        {
            var (min, max) = athlete.PowerRange;
            float miss = Math.Abs(power - Math.Clamp(power, float.Lerp(min, max, c_leastTrained), max));
            return (athlete.Id != m_rival, MathF.Floor(miss / c_sameFit), rng.Value());
        })!;

    private int[] LevelsFor(float power) => Array.ConvertAll(m_athletes, athlete =>
    {
        var (min, max) = athlete.PowerRange;
        float wanted = athlete.Id == m_rival ? power * c_rivalEdge : power;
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
