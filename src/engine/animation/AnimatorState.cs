namespace Gridvale.Engine;

/// <summary>A clip in an animator, with the ways out of it. They are tried in the order they were added.</summary>
public sealed class AnimatorState
{
    private readonly Lazy<Clip> m_clip;

    internal AnimatorState(string name, Func<Clip> build)
    {
        Name = name;
        m_clip = new Lazy<Clip>(build);
    }

    public string Name { get; }
    public Clip Clip => m_clip.Value;

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Leaves at once when the trigger is set, and uses it up.</summary>
    public AnimatorState On(string trigger, string target, float fade = 0) => Add(new(target, fade, Trigger: trigger));

    /// <summary>Leaves at once when the condition holds.</summary>
    public AnimatorState When(Func<Animator, bool> condition, string target, float fade = 0) =>
        Add(new(target, fade, Condition: condition));

    /// <summary>Leaves when the clip has played to its end, and the condition, if any, holds.</summary>
    public AnimatorState Then(string target, float fade = 0, Func<Animator, bool>? condition = null) =>
        Add(new(target, fade, Condition: condition, WaitsForEnd: true));

    private AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    internal sealed record Transition(
        string Target,
        float Fade,
        string? Trigger = null,
        Func<Animator, bool>? Condition = null,
        bool WaitsForEnd = false);
}
