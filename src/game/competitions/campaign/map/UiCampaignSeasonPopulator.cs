namespace Gridvale.Competitions;

/// <summary>One root of the map's ring. It is moved along the map and filled with whichever season is there.</summary>
public sealed class UiCampaignSeasonPopulator : Component
{
    private const float c_secondsBetweenWidgets = 0.2f;

    public CampaignPoolProvider PoolProvider = null!;
    public UiCampaignSeasonMapPopulator MapPopulator = null!;
    public UiCampaignBowlMatchPopulator BowlMatchPopulator = null!;

    private readonly PooledParts m_clouds = new();
    private Routine? m_matchPopulatorAsync;

    /// <summary>The regular matches, in the order of play.</summary>
    public List<UiCampaignMatchPopulator> MatchPopulators { get; } = [];

    /// <summary>-1 while it is empty.</summary>
    public int Season { get; private set; } = -1;

    public UiCampaignBaseMatchPopulator WidgetOf(int match) =>
        match < MatchPopulators.Count ? MatchPopulators[match] : BowlMatchPopulator;

    /// <param name="asyncPopulation">Spreads the work over some seconds, for a season that is out of view.</param>
    /// <param name="reversedPopulation">Begins with the last match, for a season that is entered from above.</param>
    public void Populate(int season, bool asyncPopulation, bool reversedPopulation)
    {
        if (season < 0 || season == Season)
        {
            return;
        }

        OnSeasonGetsFarFromScrollViewArea();
        Season = season;
        Node.Show();
        MapPopulator.Populate(season);
        PopulateMatch(MatchPopulators.Count);

        var matches = Enumerable.Range(0, MatchPopulators.Count);
        if (asyncPopulation)
        {
            // On a host that outlives a change of tab.
            m_matchPopulatorAsync = AppManager.TransitionManager.StartRoutine(
                PopulateSlowly(reversedPopulation ? matches.Reverse() : matches));
        }
        else
        {
            matches.ToList().ForEach(PopulateMatch);
        }

        if (season > AppManager.CampaignModeManager.ProgressMatchSeasonToComplete)
        {
            m_clouds.Take(PoolProvider.SeasonClouds, Node).Populate(season);
        }
    }

    public void OnSeasonGetsFarFromScrollViewArea()
    {
        m_matchPopulatorAsync?.Stop();
        MatchPopulators.ForEach(match => match.RecyclePooledObjects());
        BowlMatchPopulator.RecyclePooledObjects();
        m_clouds.ReturnAll();
        Season = -1;
        Node.Hide();
    }

    protected override void OnDestroy() => m_matchPopulatorAsync?.Stop();

    private IEnumerator PopulateSlowly(IEnumerable<int> matches)
    {
        foreach (int match in matches.TakeWhile(_ => this.IsAlive()))
        {
            PopulateMatch(match);
            yield return Wait.Seconds(c_secondsBetweenWidgets);
        }
    }

    private void PopulateMatch(int match) =>
        WidgetOf(match).Populate(Season, CampaignModeManager.GetLevelForSeasonAndMatch(Season, match), PoolProvider);
}
