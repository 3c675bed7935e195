/*
 * Holds what regular matches and bowls share on the map. Populate records the season and level,
 * works out the lock, and then lets the derived class choose its pooled parts through Take.
 * RecyclePooledObjects gives those parts back and must run before the stop is given another match,
 * because Populate does not clear them. A click passes the checks in OnMatchClicked, waits a frame
 * in GoToMatch, and then starts the match.
 */
namespace Gridvale.Competitions;

/// <summary>A stop on the campaign's road: its number, its lock, and the click that leads to its match.</summary>
public abstract class UiCampaignBaseMatchPopulator : Component
{
    public SmartText MatchNumberText = null!;
    public Button Button = null!;

    /// <summary>Where the pooled parts go.</summary>
    public Node PartsRoot = null!;

    private readonly PooledParts m_parts = new();

    /// <summary>Whether a click on it starts its match.</summary>
    public bool IsPlayable
    {
        // The setter changes the button along with the value, so the two cannot disagree, and
        // Button must be wired before anything sets it.
        get;
        protected set => Button.Interactable = field = value;
    }

    protected static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    /// <summary>
    /// A value of -1 marks an empty stop, which lets the first Populate after a recycle get past
    /// the check for a repeated match.
    /// </summary>
    protected int Season { get; private set; } = -1;

    protected int Level { get; private set; } = -1;

    protected bool IsLocked { get; private set; }

    protected CampaignSeasonDefinition? Definition =>
        AppManager.DatabaseManager.CampaignSeasonDatabase.GetDefinition(Season);

    public void Populate(int season, int level, CampaignPoolProvider pools)
    {
        // A repeated call does nothing, so progress made since then shows only after the stop has
        // been recycled.
        if (season == Season && level == Level)
        {
            return;
        }

        (Season, Level) = (season, level);
        Button.Node.Name = $"Level{level + 1}";
        MatchNumberText.Text =
            season <= Campaign.ProgressMatchSeasonToComplete ? Texts.Format("{0:N0}", level + 1) : "";
        IsPlayable = false;
        // The next match to complete is open and later ones are locked: with progress at level 7,
        // level 7 is open and 8 is not. A season without a definition counts as locked too.
        IsLocked = level > Campaign.ProgressMatchLevelToComplete
            || Definition is not { } definition
            || AppManager.User.PrestigeLevel < definition.PrestigeRequirement;
        // The derived class reads Season, Level and IsLocked, so it runs last. IsPlayable is
        // already false, and it need only turn it on.
        DerivedMatchPopulation(pools);
    }

    public void RecyclePooledObjects()
    {
        m_parts.ReturnAll();
        (Season, Level, IsPlayable) = (-1, -1, false);
        MatchNumberText.Text = "";
    }

    public void OnMatchClicked()
    {
        // The tutorial check comes last because it also logs a funnel event, which must not happen
        // for a click that the other checks refuse.
        if (IsPlayable && UiCampaignPopulator.IsSceneFocused && TutorialAcceptsClick())
        {
            StartRoutine(GoToMatch());
        }
    }

    protected abstract void DerivedMatchPopulation(CampaignPoolProvider pools);

    protected T Take<T>(UIObjectPool<T> pool)
        where T : class => m_parts.Take(pool, PartsRoot);

    protected void PopulateHelmetInstance(UiTeamHelmetPopulator helmet)
    {
        // The season's definition is indexed by a match's position, not by its level, hence the
        // conversion.
        int position = CampaignModeManager.GetMatchNumberForLevel(Level);
        if (Definition?.GetMatch(position) is { } match)
        {
            helmet.Populate(
                match.OpponentTeamDesign, match.OpponentTeamColor, match.OpponentTeamLogo, isOpponent: true);
        }
        else
        {
            Log.Error("Missing Match Definition for season {0} with index {1}", Season, position);
        }
    }

    private bool TutorialAcceptsClick()
    {
        NufFunnelStep? funnelStep = ((NUFSteps)AppManager.User.NufStep, Level) switch
        {
            (NUFSteps.FirstMatch_InMatch, 0) => NufFunnelStep.CampaignFirstMatchPlayPressed,
            (NUFSteps.SecondMatch_InMatch, 1) => NufFunnelStep.CampaignSecondMatchPlayPressed,
            _ => null,
        };
        if (funnelStep is { } step)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(step);
        }

        // In the tutorial a click counts only on the match that the step calls for: in the second
        // match's step, level 1 passes and level 0 does not. A negative step lets every click
        // through.
        return funnelStep is not null || AppManager.User.NufStep < 0;
    }

    private IEnumerator GoToMatch()
    {
        // The scroller has yet to see this frame's release.
        yield return null;
        // A press that turned out to be a drag of the map must not start a match. With no scroll
        // control above the stop, the match starts.
        if (Node.GetInParent<MapScrollControl>() is not { IsBeingScrolled: true })
        {
            Campaign.StartMatch(Level);
            yield return AppManager.TransitionManager.NotifyAndChange("Prematch");
        }
    }
}
