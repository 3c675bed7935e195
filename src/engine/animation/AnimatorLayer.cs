namespace Gridvale.Engine;

/// <summary>One state machine of an animator. It is applied over the layers before it, by its weight.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<string, AnimatorState> m_states = [];
    private readonly Animator m_animator;
    private AnimatorState? m_first;
    private Playback? m_playback;
    private Playback? m_fadingOut;
    private float m_fadeSeconds;
    private float m_faded;

    internal AnimatorLayer(Animator animator, string name, float weight)
    {
        m_animator = animator;
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    public float Weight
    {
        get;
        set
        {
            IsMoving |= field != value;
            field = value;
        }
    }

    /// <summary>Ways out of every state, tried before the current state's own.</summary>
    public AnimatorState AnyState { get; } = new("Any", () => new Clip("Any"));

    public AnimatorState? Current { get; private set; }
    public IReadOnlyCollection<AnimatorState> States => m_states.Values;

    /// <summary>How far the current state has played: 1 at its end; a loop counts its laps.</summary>
    public float Progress => m_playback?.Progress ?? 0;

    public bool IsFading => m_fadingOut is not null;

    /// <summary>Whether its pose may differ from the one it last applied.</summary>
    internal bool IsMoving { get; private set; }

    /// <summary>Adds a state named after its clip. The layer starts in the first one added.</summary>
    public AnimatorState State(Clip clip) => State(clip.Name, () => clip);

    /// <summary>Adds a state whose clip is built when it is first needed.</summary>
    public AnimatorState State(string name, Func<Clip> build)
    {
        var state = m_states[name] = new AnimatorState(name, build);
        m_first ??= state;
        return state;
    }

    public AnimatorState? Find(string name) => m_states.GetValueOrDefault(name);

    /// <summary>Enters a state, from a share of the way through it, fading from the current one for some seconds.</summary>
    public void Play(string name, float startFraction = 0, float fade = 0)
    {
        if (Find(name) is not { } state)
        {
            Diagnostics.Missing($"state \"{name}\" of {m_animator}");
            return;
        }

        m_playback?.IsCancelled = true;
        m_fadingOut = fade > 0 ? m_playback : null;
        (m_fadeSeconds, m_faded) = (fade, 0);
        m_playback = new Playback(state.Clip, startFraction);
        Current = state;
        IsMoving = true;
    }

    internal bool Uses(string trigger) =>
        States.Append(AnyState).Any(state => state.Transitions.Exists(transition => transition.Trigger == trigger));

    internal void Begin()
    {
        if (Current is null && m_first is not null)
        {
            Play(m_first.Name);
        }
    }

    internal void Rewind() => (Current, m_playback, m_fadingOut) = (null, null, null);

    internal void Advance(float seconds)
    {
        Begin();
        if (Current is null)
        {
            return;
        }

        if ((FirstOpen(AnyState) ?? FirstOpen(Current)) is { } transition)
        {
            m_animator.ResetTrigger(transition.Trigger ?? "");
            Play(transition.Target, fade: transition.Fade);
        }

        IsMoving |= !m_playback!.IsFinished || IsFading;
        m_playback.Advance(seconds);
        m_fadingOut?.Advance(seconds);
        m_faded += seconds;
        if (m_faded >= m_fadeSeconds)
        {
            m_fadingOut = null;
        }
    }

    internal void Apply()
    {
        IsMoving = false;
        if (Weight != 0)
        {
            m_fadingOut?.Sample(Weight);
            m_playback?.Sample(IsFading ? Weight * Ease.InOut(m_faded / m_fadeSeconds) : Weight);
        }
    }

    internal void FireEvents() => m_playback?.FireEvents(m_animator);

    private AnimatorState.Transition? FirstOpen(AnimatorState from)
    {
        foreach (var transition in from.Transitions)
        {
            // A condition stays true, so from any state it would restart its own target on every frame.
            bool wouldRepeat = from == AnyState && transition.Trigger is null && transition.Target == Current!.Name;
            if (!wouldRepeat
                && (!transition.WaitsForEnd || Progress >= 1)
                && (transition.Trigger is null || m_animator.IsTriggerSet(transition.Trigger))
                && (transition.Condition?.Invoke(m_animator) ?? true))
            {
                return transition;
            }
        }

        return null;
    }
}
