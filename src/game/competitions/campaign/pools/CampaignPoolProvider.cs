namespace Gridvale.Competitions;

/// <summary>The pools from which the map's widgets take the parts that change with the player's progress.</summary>
public sealed class CampaignPoolProvider : Component
{
    public TeamHelmetObjectPool MatchHelmet = null!;
    public RectTransformPool MatchCompleted = null!;
    public MatchFinishedPool MatchFinished = null!;
    public MatchAnimatedPool MatchAnimated = null!;
    public MatchAnimatedPool BowlMatchAnimated = null!;
    public BowlMatchVictoryPool BowlMatchVictory = null!;
    public BowlMatchNormalPool BowlMatchNormal = null!;
    public CloudsPool SeasonClouds = null!;
}
