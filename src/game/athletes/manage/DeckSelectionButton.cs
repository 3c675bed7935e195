/*
 * Passes a press on to the shared manager, with the deck's kind and index fixed when the button is
 * made.
 */
namespace Gridvale.Athletes;

/// <summary>The button of one saved deck.</summary>
public sealed class DeckSelectionButton(
    DeckButtonsManager manager, ZTUser.DeckTypes whichDeck, int deckIndex) : Component
{
    public UITab Tab = null!;

    public int DeckIndex => deckIndex;

    /// <summary>
    /// Index 0 gives A and 2 gives C.
    /// </summary>
    public static char LetterOf(int deckIndex) => (char)('A' + deckIndex);

    public void DeckButtonPressed()
    {
        Log.Debug($"DeckButtonPressed {whichDeck} {deckIndex}");
        manager.DeckButtonPressed(whichDeck, deckIndex);
    }
}
