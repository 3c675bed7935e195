namespace Gridvale.Competitions;

/// <summary>Keeps the three seasons round the camera built, out of a ring of roots with one for each theme.</summary>
public sealed class MapScrollSeasonsUpdater : Component
{
    public const float SeasonSizeHeight = 2048;
    public const float SeasonSizeWidth = 1024;

    private const int c_lastSeason = CampaignModeManager.TotalNumberOfSeasons - 1;
    private const float c_secondsBetweenLooks = 0.5f;
    private const float c_glideRate = 3;

    public MapScrollControl ScrollControl = null!;
    public Node View = null!;

    private int m_currentScrollSeason;
    private float m_lastSeasonUpdateTime;
    private Routine? m_scrollAnimation;

    /// <summary>Raised when another season comes to the middle of the view.</summary>
    public static event Action? SeasonChanged;

    public List<UiCampaignSeasonPopulator> SeasonsRoots { get; } = [];

    /// <summary>The ring slot of the season in the middle of the view.</summary>
    public int CurrentSeasonIndex => Slot(m_currentScrollSeason);

    /// <summary>How much of a season is out of view on each side.</summary>
    public float CamWidthToSeasonWidthOffset => (SeasonSizeWidth - View.Size.X) / 2;

    public float GetCurrentScrollY() => ScrollControl.Height;

    public int GetSeasonShownAtCameraCenter() => SeasonAt(GetCurrentScrollY() + ScrollControl.OrthographicSize);

    public int GetSeasonShownAtCameraTop() => SeasonAt(GetCurrentScrollY() + (SeasonSizeHeight / 2));

    public UiCampaignSeasonPopulator GetSeasonRootObj(int season) => SeasonsRoots[Slot(season)];

    public void InitializeMapCameraAtSeason(int season)
    {
        m_currentScrollSeason = Math.Min(season, c_lastSeason);
        ScrollControl.JumpTo(SeasonSizeHeight * m_currentScrollSeason);
    }

    /// <summary>
    /// Builds a season and its neighbours, and empties every other root, however far the camera has come.
    /// </summary>
    public void PopulateObjectsFromSeason(int season)
    {
        foreach (var root in SeasonsRoots.Where(root => root.Season >= 0 && Math.Abs(root.Season - season) > 1))
        {
            root.OnSeasonGetsFarFromScrollViewArea();
        }

        Place(season - 1, slowly: true, reversed: true);
        Place(season, slowly: false, reversed: false);
        Place(season + 1, slowly: true, reversed: false);
    }

    public void ScrollTo(int season, int match, bool animate)
    {
        season = Math.Min(season, c_lastSeason);
        if (GetSeasonRootObj(season).Season != season)
        {
            InitializeMapCameraAtSeason(season);
            PopulateObjectsFromSeason(season);
        }

        float aboveFoot = GetSeasonRootObj(season).WidgetOf(match).Node.Offset.Y - ScrollControl.OrthographicSize;
        float target =
            ScrollControl.Bounded((SeasonSizeHeight * season) + Math.Clamp(aboveFoot, 0, SeasonSizeHeight / 2));
        if (!animate)
        {
            ScrollControl.JumpTo(target);
            RestoreScrolling();
        }
        else if (m_scrollAnimation is not { IsRunning: true })
        {
            m_scrollAnimation = StartRoutine(Glide(target));
        }
    }

    /// <summary>Gives the map back to the player, unless the tutorial still needs it to hold still.</summary>
    public void RestoreScrolling() =>
        ScrollControl.ScrollEnabled = AppManager.User.NufStep is < 0 or > (int)NUFSteps.SecondMatch_InMatch;

    protected override void OnWake()
    {
        ScrollControl.ScrollSensitivity = 0.75f;
        ScrollControl.MaxScrollYValue = (SeasonSizeHeight * (c_lastSeason + 0.5f)) - 58;
    }

    protected override void OnEnable() => SeasonChanged?.Invoke();

    protected override void OnUpdate()
    {
        if (Time.Now - m_lastSeasonUpdateTime <= c_secondsBetweenLooks)
        {
            return;
        }

        m_lastSeasonUpdateTime = Time.Now;
        int season = GetSeasonShownAtCameraCenter();
        if (season != m_currentScrollSeason)
        {
            m_currentScrollSeason = season;
            PopulateObjectsFromSeason(season);
            SeasonChanged?.Invoke();
        }
    }

    private static int SeasonAt(float height) =>
        Math.Clamp(Maths.FloorToInt(height / SeasonSizeHeight), 0, c_lastSeason);

    private int Slot(int season) => (season + SeasonsRoots.Count) % SeasonsRoots.Count;

    private void Place(int season, bool slowly, bool reversed)
    {
        if (season is < 0 or > c_lastSeason)
        {
            return;
        }

        var root = GetSeasonRootObj(season);
        root.Node.Offset = new Vector2(0, SeasonSizeHeight * season);

        // A locked season's notice hangs over the one below it.
        root.Node.BringToFront();
        root.Populate(season, slowly, reversed);
    }

    private IEnumerator Glide(float target)
    {
        ScrollControl.ScrollEnabled = false;
        try
        {
            while (MathF.Abs(target - GetCurrentScrollY()) > 2)
            {
                ScrollControl.JumpTo(Maths.Lerp(GetCurrentScrollY(), target, Time.Delta * c_glideRate));
                yield return null;
            }

            ScrollControl.JumpTo(target);
            yield return Wait.Seconds(0.2f);
        }
        finally
        {
            // Also when a change of tab cuts the glide short, or the map would stay locked.
            if (AppManager.Exists)
            {
                RestoreScrolling();
            }
        }
    }
}
