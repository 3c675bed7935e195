namespace Gridvale.Data;

/// <summary>The plays taken into a match: eight by rising yards, then the four special-teams plays.</summary>
public sealed class PlayBook
{
    public const int NumRegularPlays = 8;

    private const int c_debugPlayIndex = 35;

    private static readonly AthleteStyle[] s_specialSlots =
        [AthleteStyle.Kneel, AthleteStyle.Punt, AthleteStyle.FieldGoal, AthleteStyle.OnePointKick];

    private PlayInstance?[] m_plays = [];

    /// <summary>The number of slots, filled or not; 0 until the book is loaded.</summary>
    public int Count => m_plays.Length;

    public int NumPlaysInPlaybook => Math.Max(Count, NumRegularPlays);
    public bool HasPlaysArrayBeenInitialized => Count > 0;

    /// <summary>The plays of the regular slots that are filled.</summary>
    public List<PlayInstance> RegularPlays => [.. m_plays.Take(NumRegularPlays).OfType<PlayInstance>()];

    public int GetNumPlays() => Count;

    public PlayInstance? GetPlay(int index) => m_plays.ElementAtOrDefault(index);

    /// <summary>The slot that holds this very object, or -1.</summary>
    public int GetPlayBookIdForInstance(PlayInstance? instance) =>
        instance is null ? -1 : Array.IndexOf(m_plays, instance);

    /// <summary>Takes the first eight plays.</summary>
    public void LoadFromCollection(PlayCollection collection) => Fill(collection, collection);

    /// <summary>Takes the owned plays of a list of ids. Being in the book counts as having been seen.</summary>
    public void LoadFromData(PlayCollection collection, JsonArray? data)
    {
        if (data is not null)
        {
            Fill(collection, data.Ints().Select(id => collection.GetPlayById(id)));
            RegularPlays.ForEach(play => play.Seen = true);
            collection.UpdateSeenPlays();
        }
    }

    /// <summary>Points the slots at a collection's current objects; by default, the user's.</summary>
    public void Refresh(PlayCollection? collection = null)
    {
        if (HasPlaysArrayBeenInitialized)
        {
            CopyFrom(this, collection ?? AppManager.User.PlayCollection);
        }
    }

    public void CopyFrom(PlayBook other, PlayCollection collection) => Fill(
        collection, other.m_plays.Select(play => play is null ? null : collection.GetPlayById(play.Definition.Id)));

    public void ReplacePlay(PlayInstance? oldPlay, PlayInstance? newPlay)
    {
        for (int slot = 0; slot < Count; slot++)
        {
            if (newPlay is not null && m_plays[slot] == oldPlay)
            {
                m_plays[slot] = newPlay;
                newPlay.Seen = true;
            }
        }

        SortPlays();
    }

    public void ReplacePlays(IReadOnlyList<PlayInstance> plays)
    {
        if (plays.Count != NumRegularPlays)
        {
            Log.Error("Replacement play list count must match number of plays in playbook");
            return;
        }

        m_plays = [.. plays, .. m_plays.Skip(NumRegularPlays)];
        RegularPlays.ForEach(play => play.Seen = true);
        SortPlays();
    }

    /// <summary>Fills a slot without sorting. No play leaves the slot as it is.</summary>
    public void SetPlay(int playbookIndex, PlayInstance? thePlay)
    {
        if (thePlay is not null && playbookIndex < Count)
        {
            m_plays[playbookIndex] = thePlay;
        }
    }

    /// <summary>Empties the book, leaving a slot for every regular and special-teams play.</summary>
    public void AllocatePlayArray(PlayCollection collection) =>
        m_plays = new PlayInstance?[NumRegularPlays + collection.CountSpecial];

    public void AddSpecialPlaysAndSort(PlayCollection collection)
    {
        // The match finds each style by its slot, so a collection that lacks one must still get all four.
        Array.Resize(ref m_plays, Math.Max(Count, NumRegularPlays + s_specialSlots.Length));
        Array.ConvertAll(s_specialSlots, collection.GetSpecialPlayByAthleteStyle).CopyTo(m_plays, NumRegularPlays);
        SortPlays();
    }

    public void SortPlays() => SortPlays(0, Math.Min(Count, NumRegularPlays));

    /// <summary>Sorts by average yards, then id. An empty slot stays where it is, and no play passes it.</summary>
    public void SortPlays(int startIndex, int numItems) =>
        new ArraySegment<PlayInstance?>(m_plays, startIndex, numItems).InsertionSort((a, b) => a is null || b is null
            ? 0
            : (a.AverageYards, a.Definition.Id).CompareTo((b.AverageYards, b.Definition.Id)));

    public void DumpPlays()
    {
        foreach (var (slot, play) in m_plays.Index())
        {
            Log.Debug($"{slot}: {play?.Definition.Name}");
        }
    }

    public void DebugLoad(PlayCollection collection)
    {
        int[] picks = ZTUtilities.SeveralDifferentRandomNumbers(NumRegularPlays, 0, collection.Count);
        picks[0] = c_debugPlayIndex;
        Fill(collection, picks.Select(index => collection.GetPlay(index)));
    }

    private void Fill(PlayCollection collection, IEnumerable<PlayInstance?> regularPlays)
    {
        PlayInstance?[] regular = [.. regularPlays.Take(NumRegularPlays)];
        AllocatePlayArray(collection);
        regular.CopyTo(m_plays, 0);
        AddSpecialPlaysAndSort(collection);
    }
}
