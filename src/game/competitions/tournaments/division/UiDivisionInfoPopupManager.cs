namespace Gridvale.Competitions;

/// <summary>
/// A panel over the tournament tab about the user's division, in two parts: the divisions by prestige, and the
/// division's prizes. Closing it brings the tab back.
/// </summary>
public sealed class UiDivisionInfoPopupManager : Component
{
    private static readonly Colour s_pressed = new(0.52f, 0.49f, 0.49f, 1);

    public Node DivisionTiers = null!;
    public Node DivisionRewards = null!;
    public Node BottomFrame = null!;
    public Node TournamentWindow = null!;
    public Image DivisionButtonBackground = null!;
    public Image PrizesButtonBackground = null!;

    /// <summary>Opens the panel on the divisions, in place of the tab.</summary>
    public void Open()
    {
        TournamentWindow.Hide();
        BottomFrame.Hide();
        Node.Show();
        OnDivisionsPressed();
    }

    public void OnDivisionsPressed()
    {
        DivisionTiers.Show();
        DivisionRewards.Hide();
        DivisionButtonBackground.Colour = s_pressed;
        PrizesButtonBackground.Colour = Colour.White;
    }

    public void OnRewardsPressed()
    {
        DivisionRewards.Show();
        DivisionTiers.Hide();
        PrizesButtonBackground.Colour = s_pressed;
        DivisionButtonBackground.Colour = Colour.White;
    }

    public void OnClosePressed()
    {
        TournamentWindow.Show();
        Node.Hide();
        BottomFrame.Show();
    }
}
