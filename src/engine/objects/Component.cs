namespace Gridvale.Engine;

/// <summary>
/// A behaviour on a node. Its life is wake, enable, start, updates, disable, destroy; enable and disable may repeat.
/// An exception in any of these is reported to <see cref="Diagnostics"/> and the frame goes on.
/// </summary>
public abstract class Component
{
    private List<Routine>? m_routines;
    private bool m_hasWoken;
    private bool m_isRunning;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no updates or notices, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
            {
                Refresh();
            }
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Node is { ActiveInHierarchy: true };

    /// <summary>Lower values start and update earlier in the frame; equal ones, in the order they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool IsDestroyed { get; private set; }
    internal bool HasStarted { get; set; }
    internal bool IsScheduled { get; set; }

    /// <summary>
    /// Runs an iterator up to its first wait (see <see cref="Wait"/>), and from then on once a frame. It is stopped and
    /// disposed when the node is deactivated or destroyed. On an inactive node it never starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body, this);
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Diagnostics.Warning($"{this} cannot start a routine while it is inactive.");
            routine.Stop();
            return routine;
        }

        m_routines ??= [];
        m_routines.RemoveAll(static r => !r.IsRunning);
        m_routines.Add(routine);
        RoutineRunner.Start(routine);
        return routine;
    }

    /// <summary>Calls the action once the given game time has passed.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Delay());

        IEnumerator Delay()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines()
    {
        var routines = m_routines;
        m_routines = null;
        routines?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Destroys this component alone; the node stays.</summary>
    public void Remove()
    {
        Release();
        Node.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>Once, when the node is first active with the component on it, enabled or not.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update, when the rest of the scene has woken.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after routines and animation and before layout.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, and only if the component has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The size or the pivot of the node's rectangle changed.</summary>
    protected internal virtual void OnRectChanged()
    {
    }

    /// <summary>The node or one of its ancestors moved to another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>The window was minimised or is closing (true), or came back (false).</summary>
    protected internal virtual void OnHostPaused(bool paused)
    {
    }

    protected internal virtual void OnHostFocused(bool focused)
    {
    }

    /// <summary>The last notice before the process ends; it follows a pause.</summary>
    protected internal virtual void OnHostQuit()
    {
    }

    internal void Refresh()
    {
        if (!m_hasWoken && !IsDestroyed && Node.ActiveInHierarchy)
        {
            m_hasWoken = true;
            Call(static c => c.OnWake());
        }

        if (m_isRunning != IsActiveAndEnabled)
        {
            SetRunning(!m_isRunning);
        }

        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
    }

    internal void Release()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (m_hasWoken)
        {
            Call(static c => c.OnDestroy());
        }
    }

    /// <summary>Delivers a notice, if the component is between its enable and its disable.</summary>
    internal void Notify(Action<Component> notice)
    {
        if (m_isRunning && IsActiveAndEnabled)
        {
            Call(notice);
        }
    }

    private void SetRunning(bool running)
    {
        m_isRunning = running;
        if (running)
        {
            UpdateSchedule.Add(this);
            Call(static c => c.OnEnable());
        }
        else
        {
            Call(static c => c.OnDisable());
        }
    }

    private void Call(Action<Component> action)
    {
        try
        {
            action(this);
        }
        catch (Exception exception)
        {
            Diagnostics.Exception(exception, this);
        }
    }
}
