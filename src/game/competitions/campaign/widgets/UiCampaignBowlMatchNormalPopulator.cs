namespace Gridvale.Competitions;

/// <summary>A bowl that cannot be played yet: its trophy, and how far the team is from qualifying.</summary>
public sealed class UiCampaignBowlMatchNormalPopulator : Component
{
    public Image Trophy = null!;
    public SmartText TrophiesRequiredText = null!;

    public void Populate(int season, int nToGo)
    {
        Trophy.Sprite = Sprites.Get(BowlTheme.Of(season).Trophy);
        TrophiesRequiredText.Text = nToGo <= 0 ? Texts.Get("Campaign_Qualified") : Texts.Get("Campaign_ToGo", nToGo);
    }
}
