namespace Gridvale.Data;

/// <summary>The plays that a team owns, which enumerating gives, and the special-teams plays that all have.</summary>
public sealed class PlayCollection : IEnumerable<PlayInstance>
{
    public const string SeenPlaysStorageKey = "s:p";

    private readonly SeenIds m_seenPlays = new(SeenPlaysStorageKey);
    private List<PlayInstance> m_plays = [];
    private List<PlayInstance> m_specialPlays = [];

    public int Count => m_plays.Count;
    public int CountSpecial => m_specialPlays.Count;
    public bool HasNew => NewCount > 0;
    public int NewCount => this.Count(play => play.IsNew);

    private static PlayDatabase Cards => AppManager.DatabaseManager.PlayDatabase;

    /// <summary>A collection of these plays, and of the special-teams plays.</summary>
    public static PlayCollection Of(IEnumerable<PlayInstance?> plays)
    {
        var collection = new PlayCollection();
        foreach (var play in plays.OfType<PlayInstance>())
        {
            collection.InsertPlay(play);
        }

        collection.AddSpecialPlays();
        return collection;
    }

    public static bool IsSpecial(PlayDefinition playDefinition) =>
        ZTUtilities.IsSpecialTeamsPlay(playDefinition.Category);

    public PlayInstance? GetPlay(int index, bool specialPlays = false) => Plays(specialPlays).ElementAtOrDefault(index);

    public PlayInstance? GetPlayById(int id, bool specialPlays = false) =>
        Plays(specialPlays).Find(play => play.Definition.Id == id);

    public PlayInstance? GetSpecialPlayByAthleteStyle(AthleteStyle theStyle) =>
        m_specialPlays.Find(play => play.Definition.Category == theStyle);

    /// <summary>Replaces every play by a new object, so whoever holds one must look it up again.</summary>
    public void LoadFromData(JsonArray? data)
    {
        if (data is not null && HasCards())
        {
            m_plays = [.. data.Objects().Select(PlayInstance.FromData).OfType<PlayInstance>()];
            ApplySeenIds();
            AddSpecialPlays();
        }
    }

    /// <summary>Updates or adds one play. Null when there is no such card.</summary>
    public PlayInstance? SyncPlay(int playId, int level, int knowledge)
    {
        if (GetPlayById(playId) is { } owned)
        {
            owned.Initialise(owned.Definition, level, knowledge);
            return owned;
        }

        var added = PlayInstance.Create(playId, level, knowledge);
        if (added is not null)
        {
            m_plays.Add(added);
        }

        return added;
    }

    /// <summary>Takes the regular play of that id out; false when there was none.</summary>
    public bool RemovePlay(int playId) => m_plays.RemoveAll(play => play.Definition.Id == playId) > 0;

    public void InsertPlay(PlayInstance play) => Plays(IsSpecial(play.Definition)).Add(play);

    /// <summary>Makes the special list one play of each special-teams card.</summary>
    public void AddSpecialPlays()
    {
        if (HasCards())
        {
            var cards = Cards.Where(IsSpecial).OrderBy(card => card.Id);
            m_specialPlays = [.. cards.Select(card => PlayInstance.Create(card, level: 0))];
        }
    }

    public void CopyFrom(PlayCollection other)
    {
        m_plays = other.m_plays.ConvertAll(play => play.Clone());
        m_specialPlays = other.m_specialPlays.ConvertAll(play => play.Clone());
        m_seenPlays.CopyFrom(other.m_seenPlays);
    }

    /// <summary>Stores what has been seen since the last time. Those plays are then no longer new.</summary>
    public void UpdateSeenPlays()
    {
        m_seenPlays.Record(this.Where(play => play is { Seen: true, IsNew: true }).Select(play => play.Definition.Id));
        ApplySeenIds();
    }

    public void LoadSeenPlays(string? data)
    {
        m_seenPlays.Load(data);
        ApplySeenIds();
    }

    /// <summary>One of every card.</summary>
    public void DebugLoad()
    {
        foreach (var card in HasCards() ? Cards.ToList() : [])
        {
            DebugCreatePlay(card.Id);
        }
    }

    public void DebugCreatePlay(int definitionId)
    {
        if (AppManager.DebugMode && PlayInstance.Create(definitionId, level: 1) is { } play)
        {
            InsertPlay(play);
        }
    }

    public IEnumerator<PlayInstance> GetEnumerator() => m_plays.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool HasCards()
    {
        if (Cards.Count == 0)
        {
            Log.Warning("Error: PlayDatabase not yet loaded!");
        }

        return Cards.Count > 0;
    }

    private List<PlayInstance> Plays(bool special) => special ? m_specialPlays : m_plays;

    private void ApplySeenIds()
    {
        foreach (var play in this.Where(play => m_seenPlays.Contains(play.Definition.Id)))
        {
            play.IsNew = false;
        }
    }
}
