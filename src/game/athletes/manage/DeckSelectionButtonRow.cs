namespace Gridvale.Athletes;

/// <summary>
/// The lettered buttons of one kind of deck, and the way to a tournament's team rules while it has some.
/// </summary>
public sealed class DeckSelectionButtonRow : Component
{
    public Node RequirementButton = null!;

    public List<DeckSelectionButton> TheButtons { get; } = [];

    public void MarkSelected(int deckIndex) =>
        TheButtons.ForEach(button => button.Tab.Selected = button.DeckIndex == deckIndex);

    public void OnRequirementButtonClicked()
    {
        if (AppManager.LiveEventsManager.CurrentEvent is { } liveEvent)
        {
            AppManager.GenericAlertManager.ShowAlert(liveEvent.PopupAlertGUID);
        }
    }

    protected override void OnEnable() => RequirementButton.SetActive(
        AppManager.LiveEventsManager.EventAvailable
            && AppManager.MultiplayerManager.CurrentTournament?.RulesData is not null);
}
