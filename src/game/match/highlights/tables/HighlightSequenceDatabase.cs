/*
 * Resolves the moment ids of each sequence into definitions, so the moment database has to be
 * loaded before the mapping runs.
 */
namespace Gridvale.Match;

/// <summary>The highlights that plays refer to.</summary>
public sealed class HighlightSequenceDatabase : Database<HighlightSequenceDefinition>
{
    public void MapHighlightMomentsToSequences(HighlightMomentDatabase highlightMomentDatabase)
    {
        foreach (var sequence in this)
        {
            sequence.MapHighlightMoments(highlightMomentDatabase);
        }
    }
}
