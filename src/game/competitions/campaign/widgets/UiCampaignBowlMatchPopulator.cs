namespace Gridvale.Competitions;

/// <summary>
/// A season's bowl on the map: what it takes to get in, the game itself, or the trophy that it brought.
/// </summary>
public sealed class UiCampaignBowlMatchPopulator : UiCampaignBaseMatchPopulator
{
    public UiCampaignBowlWidgetPopulator BowlWidget = null!;

    protected override void DerivedMatchPopulation(CampaignPoolProvider pools)
    {
        BowlWidget.PopulateDirectly(Season);
        if (BowlWidget.Locked)
        {
            return;
        }

        int toGo = Definition!.CupRequirement - Campaign.GetNumberOfTrophiesEarnedForSeason(Season);
        if (Season < Campaign.ProgressMatchSeasonToComplete)
        {
            MatchNumberText.Text = "";
            Take(pools.BowlMatchVictory).Populate(Season);
        }
        else if (toGo <= 0 && Level == Campaign.ProgressMatchLevelToComplete)
        {
            PopulateHelmetInstance(Take(pools.BowlMatchAnimated).Populate("play"));
            IsPlayable = true;
        }
        else
        {
            Take(pools.BowlMatchNormal).Populate(Season, toGo);
        }
    }
}
