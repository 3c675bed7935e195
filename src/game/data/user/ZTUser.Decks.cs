using System.Diagnostics.CodeAnalysis;

namespace Gridvale.Data;

// Saved decks: three line-ups each for the offence, the defence and the play book, kept in the user's own storage.
public sealed partial class ZTUser
{
    public const int NumDecks = 3;

    private const int c_emptyEntry = -1;

    private static readonly DeckTypes[] s_deckTypes = [DeckTypes.Offense, DeckTypes.Defense, DeckTypes.Playbook];

    private readonly int[] m_currentDeck = new int[s_deckTypes.Length];
    private int[][][]? m_allDeckArrays;

    public enum DeckTypes
    {
        Offense,
        Defense,
        Playbook,
        END,
    }

    public enum DeckAction
    {
        Compare,
        StoreDeck,
        CopyToTeam,
        END,
    }

    private static TrackingStorage UserStorage => AppManager.TrackingManager.Storage;

    public static string GetDeckPrefix(DeckTypes deckType) => deckType switch
    {
        DeckTypes.Offense => "off",
        DeckTypes.Defense => "def",
        DeckTypes.Playbook => "pb",
        _ => "XX",
    };

    public static string GetSelectedDeckKey(DeckTypes deckType) => "dks:" + GetDeckPrefix(deckType);

    public static string GetDeckEntryKey(DeckTypes deckType, int deckIndex, int entryIndex) =>
        $"dk:{GetDeckPrefix(deckType)}{deckIndex}_{entryIndex}";

    /// <summary>Reads the decks, the first time only.</summary>
    [MemberNotNull(nameof(m_allDeckArrays))]
    public void InitDeckArrays()
    {
        if (m_allDeckArrays is not null)
        {
            return;
        }

        m_allDeckArrays = Array.ConvertAll(s_deckTypes, ReadDecks);
        foreach (var type in s_deckTypes)
        {
            m_currentDeck[(int)type] = Math.Clamp(UserStorage.GetInt(GetSelectedDeckKey(type), 0), 0, NumDecks - 1);
        }
    }

    /// <summary>Stores the team in the selected decks and writes them all. Unread decks are left alone.</summary>
    public void SaveDeckArrays()
    {
        if (m_allDeckArrays is null)
        {
            return;
        }

        foreach (var type in s_deckTypes)
        {
            PerformDeckAction(type, GetCurrentDeckIndex(type), DeckAction.StoreDeck);
            WriteDecks(type);
            UserStorage.SetInt(GetSelectedDeckKey(type), GetCurrentDeckIndex(type));
        }
    }

    public int GetCurrentDeckIndex(DeckTypes whichType)
    {
        InitDeckArrays();
        return m_currentDeck[(int)whichType];
    }

    /// <summary>Keeps the line-up in the deck that is being left, and fields the chosen one.</summary>
    public void SetCurrentDeckIndex(DeckTypes whichType, int whichIndex)
    {
        if (whichIndex != GetCurrentDeckIndex(whichType))
        {
            PerformDeckAction(whichType, GetCurrentDeckIndex(whichType), DeckAction.StoreDeck);
        }

        m_currentDeck[(int)whichType] = whichIndex;
        UserStorage.SetInt(GetSelectedDeckKey(whichType), whichIndex);
        PerformDeckAction(whichType, whichIndex, DeckAction.CopyToTeam);
    }

    /// <summary>The card ids of a deck, with -1 for an empty entry.</summary>
    public int[] GetDeck(DeckTypes deckType, int deckIndex)
    {
        InitDeckArrays();
        return m_allDeckArrays[(int)deckType][deckIndex];
    }

    public int GetDeckEntryValue(DeckTypes deckType, int deckIndex, int entryIndex) =>
        GetDeck(deckType, deckIndex)[entryIndex];

    public void SetDeckEntryValue(DeckTypes deckType, int deckIndex, int entryIndex, int newValue) =>
        GetDeck(deckType, deckIndex)[entryIndex] = newValue;

    /// <summary>The id of the card that is fielded where a deck has this entry.</summary>
    public int GetTeamEntry(DeckTypes deckType, int entryIndex) => deckType switch
    {
        DeckTypes.Offense => Team.GetAthlete(entryIndex)?.Definition.Id,
        DeckTypes.Defense => Team.GetAthlete(AthleteTeam.SideSize + entryIndex)?.Definition.Id,
        _ => PlayBook.GetPlay(entryIndex)?.Definition.Id,
    } ?? c_emptyEntry;

    /// <returns>False only when a comparison finds that the deck and the team differ.</returns>
    public bool PerformDeckAction(DeckTypes deckType, int deckIndex, DeckAction theAction)
    {
        int[] deck = GetDeck(deckType, deckIndex);
        int[] fielded = [.. Enumerable.Range(0, deck.Length).Select(entry => GetTeamEntry(deckType, entry))];
        if (deck.SequenceEqual(fielded))
        {
            return true;
        }

        if (theAction == DeckAction.StoreDeck)
        {
            fielded.CopyTo(deck, 0);
        }
        else if (theAction == DeckAction.CopyToTeam)
        {
            FieldDeck(deckType, deck);
        }

        return theAction != DeckAction.Compare;
    }

    private static int[][] ReadDecks(DeckTypes type)
    {
        int size = type == DeckTypes.Playbook ? PlayBook.NumRegularPlays : AthleteTeam.SideSize;
        return [.. Enumerable.Range(0, NumDecks).Select(ReadDeck)];

        int[] ReadDeck(int deck) =>
        [
            .. Enumerable.Range(0, size)
                .Select(entry => UserStorage.GetInt(GetDeckEntryKey(type, deck, entry), c_emptyEntry)),
        ];
    }

    private void WriteDecks(DeckTypes type)
    {
        for (int deck = 0; deck < NumDecks; deck++)
        {
            foreach (var (entry, id) in GetDeck(type, deck).Index())
            {
                // Each write saves the whole of the user's storage, and this runs at every change of screen.
                string key = GetDeckEntryKey(type, deck, entry);
                if (UserStorage.GetInt(key, c_emptyEntry) != id)
                {
                    UserStorage.SetInt(key, id);
                }
            }
        }
    }

    private void FieldDeck(DeckTypes type, int[] deck)
    {
        if (type != DeckTypes.Playbook)
        {
            Array.ForEach(deck, id => Team.InsertAthlete(AthleteCollection.GetAthleteById(id)));
            return;
        }

        foreach (var (slot, id) in deck.Index())
        {
            PlayBook.SetPlay(slot, PlayCollection.GetPlayById(id));
        }

        PlayBook.SortPlays();
    }
}
