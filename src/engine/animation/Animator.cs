namespace Gridvale.Engine;

/// <summary>
/// Plays clips as a state machine driven by triggers, flags and integers. It starts again from its first states when its
/// node is reactivated. A value that the new state has no track for stays as the last one left it.
/// <code>
/// animator.State(enter).Then("Idle");
/// animator.State(idle).On("Exit", "Leave");
/// animator.State(leave);
/// </code>
/// </summary>
public sealed class Animator : Animated
{
    private readonly List<AnimatorLayer> m_layers = [];
    private readonly HashSet<string> m_triggers = [];
    private readonly Dictionary<string, int> m_values = [];

    public Animator() => AddLayer("Base");

    public IReadOnlyList<AnimatorLayer> Layers => m_layers;
    public AnimatorLayer Base => m_layers[0];

    /// <inheritdoc cref="AnimatorLayer.AnyState"/>
    public AnimatorState AnyState => Base.AnyState;

    /// <summary>The name of the base layer's state.</summary>
    public string? CurrentState => Base.Current?.Name;

    /// <inheritdoc cref="AnimatorLayer.Progress"/>
    public float Progress => Base.Progress;

    public AnimatorLayer AddLayer(string name, float weight = 1)
    {
        m_layers.Add(new AnimatorLayer(this, name, weight));
        return m_layers[^1];
    }

    /// <inheritdoc cref="AnimatorLayer.State(Clip)"/>
    public AnimatorState State(Clip clip) => Base.State(clip);

    /// <summary>Adds a state that the trigger of the clip's name enters from any other.</summary>
    public AnimatorState Triggered(Clip clip)
    {
        AnyState.On(clip.Name, clip.Name);
        return State(clip);
    }

    public bool HasState(string name) => Base.Find(name) is not null;

    /// <inheritdoc cref="AnimatorLayer.Play"/>
    public void Play(string state, float startFraction = 0, float fade = 0) => Base.Play(state, startFraction, fade);

    public bool HasTrigger(string name) => m_layers.Exists(layer => layer.Uses(name));

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        if (!HasTrigger(name))
        {
            Diagnostics.Missing($"trigger \"{name}\" of {this}");
        }

        m_triggers.Add(name);
    }

    public void ResetTrigger(string name) => m_triggers.Remove(name);

    public bool IsTriggerSet(string name) => m_triggers.Contains(name);

    public void SetFlag(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public bool GetFlag(string name) => GetInteger(name) != 0;

    public void SetInteger(string name, int value) => m_values[name] = value;

    public int GetInteger(string name) => m_values.GetValueOrDefault(name);

    public void SetLayerWeight(int layer, float weight) => m_layers[layer].Weight = weight;

    /// <summary>Applies the present pose now, without moving time on or firing events.</summary>
    public void Evaluate()
    {
        foreach (var layer in m_layers)
        {
            layer.Begin();
            layer.Apply();
        }
    }

    private protected override void Advance(float seconds)
    {
        bool isMoving = false;
        foreach (var layer in m_layers)
        {
            layer.Advance(seconds);
            isMoving |= layer.IsMoving;
        }

        // At rest it writes nothing, so code may take over what it moved.
        if (isMoving)
        {
            Evaluate();
            m_layers.ForEach(static layer => layer.FireEvents());
        }
    }

    protected override void OnDisable()
    {
        if (!Node.ActiveInHierarchy)
        {
            m_triggers.Clear();
            m_layers.ForEach(static layer => layer.Rewind());
        }
    }
}
