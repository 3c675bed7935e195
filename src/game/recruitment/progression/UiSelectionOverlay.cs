namespace Gridvale.Recruitment;

/// <summary>A panel over the athlete selection screen that tells of one of its cards.</summary>
public abstract class UiSelectionOverlay : Component
{
    public AthleteUICardParent TeamCardParent = null!;
    public UiAthleteSelectionManager AthleteSelectionManager = null!;

    public void ClosePopup()
    {
        Node.SetActive(false);
        TeamCardParent.ShowAthletes();
        AthleteSelectionManager.PopulateAthletes();
    }

    protected void Open()
    {
        Node.SetActive(true);
        TeamCardParent.HideAthletes();
    }
}
