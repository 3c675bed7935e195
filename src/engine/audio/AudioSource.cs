namespace Gridvale.Engine;

/// <summary>Plays one clip at a time, in real time whatever the time scale. It stops when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? m_voice;
    private float m_position;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public AudioGroup? Group { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }
    public bool PlayOnWake { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins.</summary>
    public float Position
    {
        get => m_position;
        set
        {
            m_position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (IsPlaying)
            {
                StartVoice();
            }
        }
    }

    /// <summary>
    /// Starts the clip, from its beginning if it was playing. Does nothing without one, or while disabled.
    /// </summary>
    public void Play()
    {
        if (IsPlaying)
        {
            Stop();
        }

        if (Clip is not null && IsActiveAndEnabled)
        {
            IsPlaying = true;
            Audio.Playing.Add(this);
            StartVoice();
        }
    }

    /// <summary>Stops, and keeps the position for the next <see cref="Play"/>.</summary>
    public void Pause()
    {
        m_voice?.Release();
        m_voice = null;
        IsPlaying = false;
        Audio.Playing.Remove(this);
    }

    public void Stop()
    {
        Pause();
        m_position = 0;
    }

    // The game's clock alone says when a sound ends, so the game behaves the same with a device and without one.
    internal void Advance(float seconds)
    {
        m_position += seconds * Math.Max(Pitch, 0);
        if (Clip!.Failure is { } failure)
        {
            Diagnostics.Exception(failure, Clip);
            Stop();
        }
        else if (m_position >= Clip.Length && Loop && Clip.Length > 0)
        {
            m_position %= Clip.Length;
        }
        else if (m_position >= Clip.Length)
        {
            // The device runs a little behind; its voice is left to finish.
            Steer();
            m_voice = null;
            Stop();
        }
    }

    internal void Steer() => m_voice?.Steer(Volume * (Group?.Gain ?? 1), Math.Max(Pitch, 0), Loop);

    protected override void OnEnable()
    {
        if (PlayOnWake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void StartVoice()
    {
        m_voice?.Release();
        Clip!.Prepare();
        m_voice = Audio.Output?.Start(Clip, m_position);
    }
}
