/*
 * Turns one JSON entry into the record that the reveal shows, looking up what the user owned
 * before the collection is updated. RecruitingServiceBase calls it for each entry and leaves out
 * the nulls. Athletes are synced on request, whereas a play is synced whenever its entry is
 * complete.
 */
namespace ZT.Online;

/// <summary>Reads one drawn card and brings the user's collection into line with it.</summary>
internal static class DraftReader
{
    /// <summary>Null for an entry that names no known athlete or carries no training points.</summary>
    public static AthleteRecruitData? ParseAthlete(JsonObject data, bool syncCollection)
    {
        // An entry without "id" is a near miss, named by "missed_athlete_id" instead; it is parsed
        // like the others but never added to the collection.
        var isMissed = !Helpers.TryGetTypedValue(data, "id", out int id);
        if (isMissed && !Helpers.TryGetTypedValue(data, "missed_athlete_id", out id))
        {
            Log.Error("Couldn't find an ID for athlete");
            return null;
        }

        var definition = AppManager.DatabaseManager.AthleteDatabase.GetDefinition(id);
        if (definition is null || !Helpers.TryGetTypedValue(data, "tp", out int trainingPoints))
        {
            return null;
        }

        var collection = AppManager.User.AthleteCollection;
        var athlete = collection.GetAthleteById(id);
        // Taken before the sync below, after which a newly drawn athlete would look like a
        // duplicate.
        var (isDupe, isLegend) = (athlete is not null, athlete is { IsLegend: true });
        if (syncCollection && !isMissed)
        {
            // A new athlete starts at level 1 with one copy. An owned one keeps its progress and
            // gains a copy, so 2 become 3.
            athlete = athlete is null
                ? collection.SyncAthlete(id, 1, 0, 0, false, 1)
                : collection.SyncAthlete(
                    id, athlete.Level, athlete.EvoLevel, athlete.DreamProgressProportion, isLegend,
                    athlete.NumDupes + 1);
        }

        return new AthleteRecruitData(
            athlete, definition, trainingPoints, data.GetInt("rp"), isDupe, isLegend, data.GetBool("vip"), isMissed);
    }

    /// <summary>Null for an entry that names no known play or lacks its level or knowledge.</summary>
    public static PlayRecruitData? ParsePlay(JsonObject data)
    {
        // The card may be nested under "play" or be the entry itself, but "rp" is read from the
        // outer entry in both cases.
        var record = data.GetObject("play") ?? data;
        if (!Helpers.TryGetTypedValue(record, "id", out int id) ||
            !Helpers.TryGetTypedValue(record, "level", out int level) ||
            !Helpers.TryGetTypedValue(record, "knowledge", out int knowledge))
        {
            return null;
        }

        var user = AppManager.User;
        var owned = user.PlayCollection.GetPlayById(id, false);
        var (previousLevel, previousKnowledge) = (owned?.Level ?? 0, owned?.Knowledge ?? 0);
        // A new play reports no change, although its previous level is 0. For an owned play going
        // from level 2 with knowledge 80 to level 3 with 10, the level change is 1 and the
        // knowledge change is held at 0 rather than -70.
        var levelChange = owned is null ? 0 : level - previousLevel;
        var knowledgeChange = owned is null ? 0 : Math.Max(knowledge - previousKnowledge, 0);
        if (owned is not null && levelChange != 0)
        {
            var inPlayBook = user.PlayBook.GetPlayBookIdForInstance(owned) >= 0;
            AppManager.TrackingManager.LogLevelUp(level, LevelUpType.Play, id, null, inPlayBook, false);
        }

        return user.PlayCollection.SyncPlay(id, level, knowledge) is { } play
            ? new PlayRecruitData(
                play, levelChange, knowledgeChange, previousLevel, previousKnowledge, owned is not null,
                play.Level, play.Knowledge, play.MaxKnowledge, data.GetInt("rp"))
            : null;
    }
}
