namespace Gridvale.Data;

/// <summary>A line-up: one athlete for each position.</summary>
public sealed class AthleteTeam
{
    public const int Size = (int)AthletePosition.END;
    public const int SideSize = Size / 2;

    /// <summary>By position. Until the team is <see cref="Initialised"/>, a slot may hold null.</summary>
    public AthleteInstance[] Athletes { get; } = new AthleteInstance[Size];

    public AthleteInstance[] Attackers => Athletes[..SideSize];
    public AthleteInstance[] Defenders => Athletes[SideSize..];

    /// <summary>The athletes of the slots that are filled.</summary>
    public List<AthleteInstance> Members => [.. Athletes.OfType<AthleteInstance>()];

    public bool Initialised => Array.TrueForAll(Athletes, athlete => athlete is not null);

    public AthleteInstance? GetAthlete(AthletePosition position) => GetAthlete((int)position);

    public AthleteInstance? GetAthlete(int index) => Athletes.ElementAtOrDefault(index);

    /// <summary>Puts an athlete in the slot of their own position, in place of whoever is there.</summary>
    public void InsertAthlete(AthleteInstance? athlete)
    {
        if (athlete is { Definition.Position: >= AthletePosition.QB and < AthletePosition.END })
        {
            Athletes[(int)athlete.Position] = athlete;
        }
    }

    public void ReplaceAthlete(AthleteInstance? oldAthlete, AthleteInstance newAthlete)
    {
        InsertAthlete(newAthlete);
        AppManager.AthleteFactory.PreloadTeamResources();
    }

    /// <summary>Fields the owned athletes of a list of ids. Slots that it does not fill keep theirs.</summary>
    public void LoadFromData(JsonArray? data, AthleteCollection athleteCollection) =>
        data.Ints().ForEach(id => InsertAthlete(athleteCollection.GetAthleteById(id)));

    public void CopyFrom(AthleteTeam other, AthleteCollection collection) =>
        other.Members.ForEach(athlete => InsertAthlete(collection.GetAthleteById(athlete.Definition.Id)));

    /// <summary>Points the slots at a collection's current objects; by default, the user's.</summary>
    public void Refresh(AthleteCollection? collection = null) =>
        CopyFrom(this, collection ?? AppManager.User.AthleteCollection);

    public void DebugLoad(AthleteCollection collection)
    {
        for (var position = AthletePosition.QB; position < AthletePosition.END; position++)
        {
            InsertAthlete(collection.GetRandomAthleteForPosition(position));
        }
    }
}
