namespace Gridvale.Match;

/// <summary>A highlight: a run of segments, each of which shows one of its moments.</summary>
public sealed class HighlightSequenceDefinition : DatabaseDefinition
{
    public string Name { get; private set; } = "";

    public List<HighlightSequenceSegment> AuthoredSegments { get; private set; } = [];

    /// <summary>The segments that have a moment to show.</summary>
    public List<HighlightSequenceSegment> HighlightSegments { get; private set; } = [];

    public int Length => HighlightSegments.Count;

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        Name = data.GetString("name", "");
        AuthoredSegments = [.. data.GetObjects("highlight_segments").Select(ReadSegment)];
    }

    public void MapHighlightMoments(HighlightMomentDatabase moments)
    {
        foreach (var segment in AuthoredSegments)
        {
            segment.HighlightMoments =
                [.. segment.HighlightMomentIds.Select(moments.GetDefinition).OfType<HighlightMomentDefinition>()];
        }

        HighlightSegments = AuthoredSegments.FindAll(segment => segment.HighlightMoments.Count > 0);
    }

    private static HighlightSequenceSegment ReadSegment(JsonObject data) => new(
        [.. data.GetInts("highlight_moment_ids")],
        data.GetEnum("athlete_a", AthletePosition.END),
        data.GetEnum("athlete_b", AthletePosition.END));

    /// <summary>The moments to choose from, and who appears in them.</summary>
    public sealed record HighlightSequenceSegment(int[] HighlightMomentIds, AthletePosition AthleteA, AthletePosition AthleteB)
    {
        public List<HighlightMomentDefinition> HighlightMoments { get; internal set; } = [];
    }
}
