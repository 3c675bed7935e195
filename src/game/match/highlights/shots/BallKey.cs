namespace Gridvale.Match;

/// <summary>Who or what a ball's key puts it with.</summary>
internal enum BallPlace
{
    AthleteA,
    AthleteB,
    Point,
    LastShot,
    NextShot,
}

/// <summary>Where the ball is at a time. It leaves a point end over end, and a passer's hand in a spiral.</summary>
internal readonly record struct BallKey(float Time, BallPlace Place, Vector3 Point = default)
{
    /// <summary>A pass is in the air for so long in its thrower's shot, and then for so long in its catcher's.</summary>
    public const float Outbound = 0.5f;

    /// <inheritdoc cref="Outbound"/>
    public const float Inbound = 0.8f;

    public static BallKey Incoming { get; } = new(0, BallPlace.LastShot);

    public static BallKey WithA(float time) => new(time, BallPlace.AthleteA);

    public static BallKey WithB(float time) => new(time, BallPlace.AthleteB);

    public static BallKey At(float time, float x, float y, float z) => new(time, BallPlace.Point, new(x, y, z));

    public static BallKey Bounce(float time, float x, float z) => At(time, x, 0.1f, z);

    /// <summary>Aims a ball that is let go at this time at the next shot's mark.</summary>
    public static BallKey Thrown(float time) => new(time + Outbound + Inbound, BallPlace.NextShot, new(0, 1.8f, 0));
}
