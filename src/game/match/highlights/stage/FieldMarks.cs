namespace Gridvale.Match;

/// <summary>Where in the stadium a highlight's shots take place, so that they agree with the play that was run.</summary>
internal sealed class FieldMarks(float yardsToGoal, float yardsGained)
{
    // Shots need room: a catch must not drift over the goal line, nor a snap start beyond its own target.
    private const float c_runRoom = 8;
    private const float c_shortestPass = 9;
    private const float c_longestPass = 32;

    private readonly float m_across = Rng.Cosmetic.Range(-3f, 3f);
    private readonly float m_spread = Rng.Cosmetic.Range(-2f, 3f);

    private float Line => Stadium.GoalLine - (MathF.Max(yardsToGoal, 3) * Stadium.Yard);

    private float Reach => Math.Clamp(yardsGained * Stadium.Yard * 0.8f, c_shortestPass, c_longestPass);

    /// <summary>Where a shot goes when it knows which shot follows it.</summary>
    public Vector3 Of(Mark mark, Mark? next = null) => mark switch
    {
        Mark.Scrimmage when next is Mark.Downfield or Mark.EndZone =>
            new(m_across, 0, Math.Clamp(Line, Of(next.Value).Z - c_longestPass, Of(next.Value).Z - 6)),
        Mark.Scrimmage when next is Mark.OpenField => new(m_across, 0, MathF.Min(Line, Of(Mark.OpenField).Z - 3)),
        Mark.Scrimmage => new(m_across, 0, Line),
        Mark.OpenField => new(m_across, 0, MathF.Min(Line + 5, Stadium.GoalLine - c_runRoom)),
        Mark.Downfield => new(m_across + m_spread, 0, MathF.Min(Line + Reach, Stadium.GoalLine - c_runRoom)),
        Mark.GoalLine => new(m_across, 0, Stadium.GoalLine),
        Mark.Pylon => new(Stadium.HalfWidth, 0, Stadium.GoalLine),
        Mark.EndZone => new(m_across + m_spread, 0, Stadium.GoalLine + 3.5f),
        _ => new(0, 0, Stadium.EndLine),
    };
}
