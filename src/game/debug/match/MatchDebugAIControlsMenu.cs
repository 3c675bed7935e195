namespace Gridvale.Match;

/// <summary>A tester's panel over the values by which the computer plays for a team.</summary>
public sealed class MatchDebugAIControlsMenu : Component
{
    private readonly List<Action> m_refreshes = [];

    /// <summary>The user, unless another owner is set before the panel is shown.</summary>
    public ZTPlayer OwningPlayer { get => field ??= AppManager.User; set; }

    private AIControlValues Values => OwningPlayer.MyAiControlValues;

    public void Bind(Slider slider, AIControlFloat control)
    {
        m_refreshes.Add(() => slider.Value = Values.GetFloat(control));
        slider.Changed += value => Values.SetFloat(control, value);
    }

    public void Bind(Toggle toggle, AIControlBool control)
    {
        m_refreshes.Add(() => toggle.IsOn = Values.GetBool(control));
        toggle.Changed += isOn => Values.SetBool(control, isOn);
    }

    protected override void OnEnable() => m_refreshes.ForEach(refresh => refresh());
}
