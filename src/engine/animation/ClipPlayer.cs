namespace Gridvale.Engine;

/// <summary>Plays one of its clips at a time, by name. A clip that ends leaves its last pose.</summary>
public sealed class ClipPlayer : Animated
{
    private readonly Dictionary<string, Clip> m_clips = [];
    private Playback? m_playback;

    /// <summary>The first clip added.</summary>
    public Clip? DefaultClip { get; private set; }

    /// <summary>Plays the default clip each time the player is enabled.</summary>
    public bool PlaysOnEnable { get; set; }

    public Clip? Current => m_playback is { IsFinished: false } playback ? playback.Clip : null;
    public bool IsPlaying => Current is not null;

    public ClipPlayer Add(params Clip[] clips)
    {
        foreach (var clip in clips)
        {
            m_clips[clip.Name] = clip;
            DefaultClip ??= clip;
        }

        return this;
    }

    public Clip? GetClip(string name) => m_clips.GetValueOrDefault(name);

    /// <summary>Starts a clip from its beginning; the default one when no name is given. False if there is none.</summary>
    public bool Play(string? name = null)
    {
        if ((name is null ? DefaultClip : GetClip(name)) is not { } clip)
        {
            Diagnostics.Missing($"clip \"{name}\" on {Node.Path}");
            return false;
        }

        Stop();
        m_playback = new Playback(clip);
        return true;
    }

    public void Stop()
    {
        m_playback?.IsCancelled = true;
        m_playback = null;
    }

    private protected override void Advance(float seconds)
    {
        if (m_playback is { IsFinished: false } playback)
        {
            playback.Advance(seconds);
            playback.Sample(1);
            playback.FireEvents(this);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable && !IsPlaying && DefaultClip is not null)
        {
            Play();
            DefaultClip.Sample(0);
        }
    }

    // Dropped without being cancelled: an event that hides the node must not lose the ones due in the same step.
    protected override void OnDisable() => m_playback = null;
}
