/*
 * Shows the row of deck buttons that belongs to the open tab, and carries out a switch of deck.
 * UpdateVisibleButtons sets which row is seen and which button is marked, from the user's
 * prestige, the tab and the saved deck index. A press comes from a DeckSelectionButton to
 * DeckButtonPressed, which changes the saved index and does not move the mark itself.
 */
namespace Gridvale.Athletes;

/// <summary>Switches between the three saved line-ups of the tab that is showing.</summary>
public sealed class DeckButtonsManager : Component
{
    private const int c_firstPrestigeWithDecks = 3;

    public DeckSelectionButtonRow OffenseButtonRow = null!;
    public DeckSelectionButtonRow DefenseButtonRow = null!;
    public DeckSelectionButtonRow PlaybookButtonRow = null!;
    public UiTeamManagement TeamManagementScreen = null!;
    public Animator ManageScreen = null!;

    public List<Node> HideThingsIfDecksNotAvailable { get; } = [];

    public DeckSelectionButtonRow? GetButtonRow(ZTUser.DeckTypes type) => type switch
    {
        ZTUser.DeckTypes.Offense => OffenseButtonRow,
        ZTUser.DeckTypes.Defense => DefenseButtonRow,
        ZTUser.DeckTypes.Playbook => PlaybookButtonRow,
        _ => null,
    };

    public void UpdateVisibleButtons()
    {
        bool available = AppManager.User.PrestigeLevel >= c_firstPrestigeWithDecks;
        HideThingsIfDecksNotAvailable.ForEach(node => node.SetActive(available));
        Show(ZTUser.DeckTypes.Offense, AppState.ManageHubTabs.Attackers);
        Show(ZTUser.DeckTypes.Defense, AppState.ManageHubTabs.Defenders);
        Show(ZTUser.DeckTypes.Playbook, AppState.ManageHubTabs.Playbook);

        void Show(ZTUser.DeckTypes type, AppState.ManageHubTabs tab)
        {
            // Never null here, as Show is called only with the three types that have a row.
            var row = GetButtonRow(type)!;
            row.SetVisible(available && AppManager.AppState.ManageHubTab == tab);
            // Hidden rows are marked too, so they are right when their tab opens.
            row.MarkSelected(AppManager.User.GetCurrentDeckIndex(type));
        }
    }

    public void DeckButtonPressed(ZTUser.DeckTypes type, int deckIndex)
    {
        var user = AppManager.User;
        // Pressing the current deck again does nothing, not even the flash.
        if (deckIndex == user.GetCurrentDeckIndex(type))
        {
            return;
        }

        user.SetCurrentDeckIndex(type, deckIndex);
        TeamManagementScreen.Refresh();
        if (type != ZTUser.DeckTypes.Playbook)
        {
            ManageScreen.SetTrigger("ScreenFlash");
        }

        // The rating is worked out after the switch and before the notice, so listeners find the
        // new deck's figure.
        user.UpdateTeamAndPlaysRating();
        AppManager.AppState.NotifyDataChanged();
    }
}
