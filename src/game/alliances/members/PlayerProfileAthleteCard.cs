/*
 * Holds the athlete that a tile stands for: Initialise stores it, then hides the tile when there
 * is none or passes it to the card to draw.
 */
namespace Gridvale.Alliances;

/// <summary>One athlete of a member's team, which opens the athlete's details.</summary>
public sealed class PlayerProfileAthleteCard : Component
{
    public UiAthleteCardPopulator Card = null!;

    public AthleteInstance? Athlete { get; private set; }

    public void Initialise(AthleteInstance? athlete)
    {
        Athlete = athlete;
        Node.SetActive(athlete is not null);
        if (athlete is not null)
        {
            Card.AthleteInstance = athlete;
        }
    }

    public void ShowDetailsPopup()
    {
        if (Athlete is not null)
        {
            // The popup is opened by name alone, so the athlete has to be in the shared state
            // first.
            AppManager.AppState.SelectedOpponentAthlete = Athlete;
            AppManager.TransitionManager.ShowPopup(UiAthleteDetailsButton.PopupName);
        }
    }
}
