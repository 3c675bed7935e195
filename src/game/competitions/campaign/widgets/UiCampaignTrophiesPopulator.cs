namespace Gridvale.Competitions;

/// <summary>The trophies that a match has brought so far.</summary>
public sealed class UiCampaignTrophiesPopulator : Component
{
    public List<Node> Trophies { get; } = [];

    public void Populate(int count)
    {
        foreach (var (index, trophy) in Trophies.Index())
        {
            trophy.SetActive(index < count);
        }
    }
}
