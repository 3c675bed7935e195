/*
 * Opens the popup for a card's athlete and marks him as seen, unless the card is empty.
 */
namespace Gridvale.Athletes;

/// <summary>Opens the details of the athlete on a card.</summary>
public sealed class UiAthleteDetailsButton : Component
{
    public const string PopupName = "FullAthletePopup";

    public void OnButtonPressed(UiAthleteCardPopulator card)
    {
        if (card.AthleteInstance is null || !Node.ActiveInHierarchy)
        {
            return;
        }

        // The selection is stored first, so that code run by the opening popup finds this athlete.
        AppManager.AppState.SelectedAthlete = card.AthleteInstance;
        AppManager.TransitionManager.ShowPopup(PopupName);
        card.OnShowDetailPressed();
    }
}
