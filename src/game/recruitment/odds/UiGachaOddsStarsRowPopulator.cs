namespace Gridvale.Recruitment;

/// <summary>The column headings of a table of odds.</summary>
public sealed class UiGachaOddsStarsRowPopulator : Component
{
    public Node TiersText = null!;

    public void Init(bool showTiersHeader) => TiersText.SetActive(showTiersHeader);
}
