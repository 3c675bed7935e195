namespace Gridvale.QA;

/// <summary>What an upload of the play tab's copy sends, and what it would change on the team.</summary>
public static class DebugPlayUpload
{
    /// <summary>The "collection" section: every play of the copy, and those that the team does not own yet.</summary>
    public static JsonObject Section(PlayCollection copy, ZTUser user)
    {
        var section = new JsonObject();
        if (copy.Count > 0)
        {
            section["plays"] = copy.Select(play => (object?)new JsonObject
            {
                ["id"] = play.Definition.Id,
                ["level"] = play.Level,
                ["knowledge"] = play.Knowledge,
            }).ToList();
        }

        var unlocked = copy.Where(play => user.PlayCollection.GetPlayById(play.Definition.Id) is null).ToList();
        if (unlocked.Count > 0)
        {
            section["unlock_plays"] = unlocked.Select(play => (object?)play.Definition.Id).ToList();
        }

        return section;
    }

    /// <summary>The plays of the copy that the team does not have as they stand.</summary>
    public static List<PlayInstance> Changed(PlayCollection copy, PlayCollection own) =>
        copy.Where(play => own.GetPlayById(play.Definition.Id) is not { } team
            || (team.Level, team.Knowledge) != (play.Level, play.Knowledge)).ToList();
}
