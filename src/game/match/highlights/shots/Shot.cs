namespace Gridvale.Match;

/// <summary>The place on the field that a shot's metres are measured from.</summary>
internal enum Mark
{
    Scrimmage,
    OpenField,
    Downfield,
    GoalLine,
    Pylon,
    EndZone,
    Uprights,

    /// <summary>Wherever the last shot left the ball.</summary>
    Ball,
}

/// <summary>
/// The choreography of one moment, in metres from its mark, with the attack going along z. Its times are seconds of
/// action, which slow motion stretches.
/// </summary>
internal sealed record Shot(Mark Mark, float Seconds)
{
    private const float c_slowMotion = 3.2f;
    private const float c_slowBefore = 0.1f;
    private const float c_slowAfter = 0.14f;

    /// <summary>The athlete to watch.</summary>
    public Role? A { get; init; }

    public Role? B { get; init; }

    public Role[] Attackers { get; init; } = [];

    public Role[] Defenders { get; init; } = [];

    /// <summary>Between two keys the ball is held, if they name the same athlete, and otherwise in the air.</summary>
    public BallKey[] Ball { get; init; } = [BallKey.WithA(0)];

    /// <summary>One is picked for each showing.</summary>
    public required CameraMove[] Cameras { get; init; }

    /// <summary>How far the camera's interest has moved from athlete A to athlete B.</summary>
    public Curve FollowB { get; init; } = new((0, 0));

    /// <summary>How far the camera has turned from the athletes to the ball.</summary>
    public Curve FollowBall { get; init; } = new((0, 0));

    /// <summary>The instant to show in slow motion.</summary>
    public float? Climax { get; init; }

    public Cue[] Cues { get; init; } = [];

    public float Duration => ToScreenTime(Seconds);

    public float ToScreenTime(float time) => Climax is { } climax
        ? time + (Math.Clamp(time - climax + c_slowBefore, 0, c_slowBefore + c_slowAfter) * (c_slowMotion - 1))
        : time;

    public Clip ToClip(string name, HighlightManager manager)
    {
        float[] knots = Climax is { } climax ? [0, climax - c_slowBefore, climax + c_slowAfter, Seconds] : [0, Seconds];
        var clip = new Clip(name).Number(manager.Stage.Show, [.. knots.Select(time => new Key<float>(ToScreenTime(time), time))]);
        foreach (var cue in Cues)
        {
            clip.Event(ToScreenTime(cue.Time), () => Give(cue, manager));
        }

        return clip.AtEnd(manager.MomentFinished);
    }

    private static void Give(Cue cue, HighlightManager manager)
    {
        manager.SpawnPrefab(cue.Effects);
        manager.Stage.Shake(cue.Shake);
        if ((manager.UserAttacking ? cue.Sound : cue.SoundOnDefence ?? cue.Sound) is { } sound)
        {
            manager.Sounds.PlaySoundTrigger(sound);
        }
    }
}
