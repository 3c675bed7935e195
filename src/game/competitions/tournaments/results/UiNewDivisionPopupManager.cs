namespace Gridvale.Competitions;

/// <summary>The page that tells the user which division they play in now.</summary>
public sealed class UiNewDivisionPopupManager : Component
{
    public LocaliseText DivisionName = null!;

    public List<Node> DivisionImages { get; } = [];

    protected override void OnEnable()
    {
        int division = AppManager.MultiplayerManager.CurrentDivisionForUi;
        TournamentKit.ShowDivision(DivisionImages, division);
        DivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
    }
}
