/*
 * Picks the pooled parts for a regular match from its lock, its place in the player's progress and
 * its trophies. A locked match takes no parts and stays unplayable, as the base class left it.
 */
namespace Gridvale.Competitions;

/// <summary>A regular match on the map: locked, next to play, won and worth replaying, or won outright.</summary>
public sealed class UiCampaignMatchPopulator : UiCampaignBaseMatchPopulator
{
    private const int c_allTrophies = 3;

    public int Trophies { get; private set; }

    protected override void DerivedMatchPopulation(CampaignPoolProvider pools)
    {
        if (IsLocked)
        {
            return;
        }

        bool isNext = Level == Campaign.ProgressMatchLevelToComplete;
        // The next match has no result to look up, so it counts as zero trophies and is playable.
        Trophies = isNext ? 0 : Campaign.GetLevelData(Level).TrophiesEarned;
        // One or two trophies leave something to win, so the match can be replayed. With all three
        // it can no longer be clicked.
        IsPlayable = Trophies < c_allTrophies;
        if (isNext)
        {
            PopulateHelmetInstance(Take(pools.MatchAnimated).Populate("unlock"));
        }
        else if (IsPlayable)
        {
            PopulateHelmetInstance(Take(pools.MatchHelmet));
            Take(pools.MatchFinished).Populate(Trophies);
        }
        else
        {
            Take(pools.MatchCompleted);
        }
    }
}
