/*
 * Gives the play cards their data key and cache path, and has each card look up its highlight ids
 * in the highlight database it is handed.
 */
namespace Gridvale.Data;

/// <summary>The play cards.</summary>
public sealed class PlayDatabase : SerializableDatabase<PlayDefinition>
{
    public override string DataKey => "play_database";

    public override string Path => CachePath("PlayDatabase.db");

    protected override IEnumerable<string> LastingKeys => PlayDefinition.HighlightKeys;

    public void MapHighlightSequences(HighlightSequenceDatabase highlightSequenceDatabase)
    {
        foreach (var play in this)
        {
            play.MapHighlightSequences(highlightSequenceDatabase);
        }
    }
}
