namespace Gridvale.Match;

/// <summary>How much of the body a movement takes over from the gait.</summary>
internal enum Cover
{
    Arms,
    Trunk,
    Whole,
}

/// <summary>What one athlete does in a shot: where he goes, which way he faces, and the moves that he makes.</summary>
internal sealed class Role(params (float Time, float X, float Z)[] route)
{
    /// <summary>Stands for the pose that the moment's table row gives the athlete.</summary>
    public const string? Own = null;

    private const float c_contact = 0.5f;
    private const float c_fade = 0.14f;
    private const float c_forEver = 99;

    private readonly List<Beat> m_beats = [];
    private Curve? m_facing;

    public Route Route { get; } = new(route);

    /// <summary>Where in his stride he starts, which keeps athletes out of step with each other.</summary>
    public float Phase { get; } = Maths.Repeat((route[0].X * 0.37f) + (route[0].Z * 0.61f), 1);

    /// <summary>Degrees to the right of downfield. Without this he faces the way that he goes.</summary>
    public Role Facing(params Key<float>[] keys)
    {
        m_facing = new Curve(keys);
        return this;
    }

    /// <summary>A move that plays once, and meets the ball or the man at the given time.</summary>
    public Role Does(string? pose, float time)
    {
        m_beats.Add(new Beat(pose, time - c_contact, null));
        return this;
    }

    public Role Holds(string? pose, Cover cover, float from = -1, float until = c_forEver)
    {
        m_beats.Add(new Beat(pose, from, new Span(cover, 0, until - from)));
        return this;
    }

    public Quaternion TurnAt(float time) => Maths.Euler(0, m_facing?.Evaluate(time) ?? Route.HeadingAt(time), 0);

    public Vector3 ToBody(float time, Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(TurnAt(time)));

    /// <param name="time">In seconds of action.</param>
    /// <param name="ownPose">What <see cref="Own"/> stands for.</param>
    /// <param name="carrying">From 0 to 1, how firmly he has the ball.</param>
    public Stance StanceAt(float time, string ownPose, float carrying)
    {
        var stance = Gait.At(this, time);
        stance = Mix(stance, stance with { Right = Limbs.Cradling, Tuck = 1 }, carrying);
        foreach (var beat in m_beats)
        {
            string pose = beat.Pose ?? ownPose;
            var (cover, from, until) = beat.Span ?? SpanOf(pose);
            float local = time - beat.Start;
            float weight = Maths.Clamp01(MathF.Min(local - from, until - local) / c_fade);
            if (weight > 0 && AthleteMotion.Find(pose) is { } movement)
            {
                stance = Mix(stance, Over(stance, movement.After(local), cover), weight);
            }
        }

        return stance;
    }

    /// <summary>The stretch of a move that is its own. The running steps before and after are left to the gait.</summary>
    private static Span SpanOf(string pose) => pose switch
    {
        Poses.Catch => new(Cover.Arms, 0.12f, 0.8f),
        SupportMoves.HandOff => new(Cover.Arms, 0, 1.1f),
        Poses.CatchHigh or Poses.Swat => new(Cover.Whole, 0.2f, 0.95f),
        Poses.Hurdle => new(Cover.Whole, 0.17f, 0.85f),
        Poses.Dive or Poses.DiveCatch or Poses.Tackle or Poses.Kick => new(Cover.Whole, 0.2f, c_forEver),
        Poses.Tackled or Poses.Sacked => new(Cover.Whole, 0.44f, c_forEver),
        _ => new(Cover.Whole, -c_fade, c_forEver),
    };

    private static Stance Over(in Stance gait, in Stance move, Cover cover) => cover switch
    {
        Cover.Arms => move with { Shift = gait.Shift, Hips = gait.Hips, RightFoot = gait.RightFoot, LeftFoot = gait.LeftFoot },
        Cover.Trunk => move with { RightFoot = gait.RightFoot, LeftFoot = gait.LeftFoot },
        _ => move,
    };

    private static Stance Mix(in Stance from, in Stance to, float share) => Stance.Between(from, from, to, to, share);

    private readonly record struct Span(Cover Cover, float From, float Until);

    private sealed record Beat(string? Pose, float Start, Span? Span);
}
