namespace Gridvale.Ui;

/// <summary>
/// A dimming overlay. Build it active: it hides itself, and the manager shows it when it ranks highest.
/// </summary>
public class DarkinatorInstance : Component
{
    private const float c_fadeDurationInverse = 3;

    public Graphic VisualComponent = null!;

    /// <summary>A button that covers the overlay, if a tap on it should do something.</summary>
    public Node? ButtonComponent;

    private float? m_visibleAlpha;
    private float m_fadeProportion = 1;
    private bool m_wantsToBeActive;
    private bool m_setActiveByManager;
    private bool m_buttonEnabled = true;

    /// <summary>Raised with the button of any overlay that is tapped; the match tutorial listens.</summary>
    public static event Action<Node>? ButtonPressed;

    public int DefaultDarkinatorPriority { get; set; } = 10;
    public bool AlwaysSnapOn { get; set; }
    public bool AlwaysSnapOff { get; set; }
    public int CurrentDarkinatorPriority { get; private set; }

    public void SetShouldBeActive(bool shouldBeActive) => SetShouldBeActive(shouldBeActive, DefaultDarkinatorPriority);

    public void SetShouldBeActive(bool shouldBeActive, int priority)
    {
        CurrentDarkinatorPriority = priority;
        if (shouldBeActive != m_wantsToBeActive)
        {
            m_wantsToBeActive = shouldBeActive;
            DarkinatorManager.Instance.SetDarkinatorActive(this, shouldBeActive);
        }
    }

    public void SetButtonEnabled(bool isEnabled)
    {
        m_buttonEnabled = isEnabled;
        RefreshButton();
    }

    public void DarkinatorClicked() => ButtonPressed?.Invoke(ButtonComponent ?? Node);

    public void ManagerSetsDarkinatorActuallyActive(bool isActive, bool snap)
    {
        m_visibleAlpha ??= VisualComponent.Colour.A;
        m_setActiveByManager = isActive;
        m_fadeProportion = snap || (isActive ? AlwaysSnapOn : AlwaysSnapOff) ? 1 : 0;
        if (isActive)
        {
            Node.SetActive(true);
        }

        RefreshButton();
        PushAlpha();
    }

    protected override void OnWake()
    {
        if (!m_wantsToBeActive)
        {
            CurrentDarkinatorPriority = DefaultDarkinatorPriority;
        }

        // One that was asked for while its parent was hidden wakes already shown.
        if (!m_setActiveByManager)
        {
            ManagerSetsDarkinatorActuallyActive(false, snap: true);
        }
    }

    protected override void OnUpdate()
    {
        if (m_fadeProportion < 1)
        {
            m_fadeProportion = MathF.Min(m_fadeProportion + (Time.Delta * c_fadeDurationInverse), 1);
            PushAlpha();
        }
    }

    protected override void OnDestroy() => SetShouldBeActive(false);

    private void RefreshButton() => ButtonComponent.SetVisible(m_setActiveByManager && m_buttonEnabled);

    private void PushAlpha()
    {
        if (m_fadeProportion >= 1 && !m_setActiveByManager)
        {
            Node.SetActive(false);
            return;
        }

        float strength = m_setActiveByManager ? m_fadeProportion : 1 - m_fadeProportion;
        VisualComponent.Colour = VisualComponent.Colour.WithAlpha(m_visibleAlpha.GetValueOrDefault() * strength);
    }
}
