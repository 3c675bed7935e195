namespace Gridvale.Engine;

/// <summary>
/// A named run of tracks and events, bound to the very objects that it moves. It lasts until its last key or event.
/// <code>new Clip("Exit").Fade(panel, (0, 1), (0.2f, 0, Ease.In)).AtEnd(popup.OutAnimationFinished)</code>
/// </summary>
public sealed class Clip(string name, float duration = 0)
{
    private const float c_atEnd = float.MaxValue;

    private readonly List<Action<float, float>> m_tracks = [];
    private readonly List<(float Time, Action Action)> m_events = [];

    public string Name => name;
    public float Duration { get; private set; } = duration;
    public bool Loops { get; private set; }

    internal int EventCount => m_events.Count;

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>Calls a method once each time that play passes this time, however large the step.</summary>
    public Clip Event(float time, Action action)
    {
        m_events.Insert(m_events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return time == c_atEnd ? this : Reach(time);
    }

    /// <summary>An event after all the others, wherever the end turns out to be.</summary>
    public Clip AtEnd(Action action) => Event(c_atEnd, action);

    /// <summary>A track of its own making. It gets the time in seconds and the weight, from 0 to 1, to blend by.</summary>
    public Clip Drive(Action<float, float> apply)
    {
        m_tracks.Add(apply);
        return this;
    }

    /// <summary>A track of any type that can be mixed. With a getter it blends under a partial weight.</summary>
    public Clip Track<T>(Action<T> set, Func<T>? get, Func<T, T, float, T> mix, Key<T>[] keys) =>
        Reach(keys[^1].Time).Drive((time, weight) =>
        {
            var value = Key<T>.Evaluate(keys, time, mix);
            set(weight < 1 && get is not null ? mix(get(), value, weight) : value);
        });

    /// <summary>Sets everything that the clip moves as it is at that time. Fires no event.</summary>
    public void Sample(float time, float weight = 1)
    {
        foreach (var track in m_tracks)
        {
            track(time, weight);
        }
    }

    internal (float Time, Action Action) EventAt(int index) =>
        (MathF.Min(m_events[index].Time, Duration), m_events[index].Action);

    private Clip Reach(float time)
    {
        Duration = MathF.Max(Duration, time);
        return this;
    }
}
