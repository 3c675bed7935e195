namespace Gridvale.Recruitment;

/// <summary>The pack's name over a table of odds or a list of tiers.</summary>
public sealed class UiGachaOddsHeaderRowPopulator : Component
{
    public SmartText HeaderText = null!;
    public Node VipBadge = null!;

    public void Init(string headerText, bool isVIP)
    {
        HeaderText.Text = headerText;
        VipBadge.SetActive(isVIP);
    }
}
