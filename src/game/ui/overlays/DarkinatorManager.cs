namespace Gridvale.Ui;

/// <summary>Shows the highest ranking of the overlays that are wanted, and hides some nodes while any is.</summary>
public sealed class DarkinatorManager
{
    private static DarkinatorManager? s_instance;

    private readonly List<DarkinatorInstance> m_activeDarkinators = [];
    private readonly HashSet<Node> m_undarkenedObjects = [];
    private DarkinatorInstance? m_topmostDarkinator;
    private int m_frameCountWhenCleared = -1;

    public static DarkinatorManager Instance => s_instance ??= new DarkinatorManager();

    /// <summary>Lets every wanted overlay show by itself, without priorities.</summary>
    public bool AllowMultipleDarkinatorsActiveAtOnce { get; set; }

    public static void Cleanup() => s_instance = null;

    public bool AnyDarkinatorsActive() => m_activeDarkinators.Count > 0;

    public void SetDarkinatorActive(DarkinatorInstance theDarkinator, bool isActive)
    {
        if (AllowMultipleDarkinatorsActiveAtOnce)
        {
            theDarkinator.ManagerSetsDarkinatorActuallyActive(isActive, snap: false);
            return;
        }

        bool wasDark = AnyDarkinatorsActive();
        if (isActive && !m_activeDarkinators.Contains(theDarkinator))
        {
            m_activeDarkinators.Add(theDarkinator);
            RecalculateTopmost();
        }
        else if (!isActive && m_activeDarkinators.Remove(theDarkinator) && theDarkinator == m_topmostDarkinator)
        {
            RecalculateTopmost();
        }

        if (wasDark != AnyDarkinatorsActive())
        {
            foreach (var node in m_undarkenedObjects.ToList())
            {
                node.SetActive(wasDark);
            }
        }
    }

    /// <summary>Shows a node for as long as no overlay is wanted, or hides it for good.</summary>
    public void SetUndarkenedObjectActive(Node theObject, bool isActive)
    {
        _ = isActive ? m_undarkenedObjects.Add(theObject) : m_undarkenedObjects.Remove(theObject);
        theObject.SetActive(isActive && !AnyDarkinatorsActive());
    }

    public void ClickDarkinatorButtonIfAny() => m_topmostDarkinator?.ButtonComponent?.Get<Button>()?.Press();

    private void RecalculateTopmost()
    {
        // The latest request wins a tie.
        var candidate = m_activeDarkinators.TakeLast(1).Concat(m_activeDarkinators)
            .MaxBy(overlay => overlay.CurrentDarkinatorPriority);
        var previous = m_topmostDarkinator;
        if (candidate == previous)
        {
            return;
        }

        m_topmostDarkinator = candidate;
        previous?.ManagerSetsDarkinatorActuallyActive(false, snap: candidate is not null);
        if (candidate is null)
        {
            m_frameCountWhenCleared = Time.Frame;
            return;
        }

        // One overlay giving way to another, even by way of none within a frame, must not flicker.
        bool snap = previous is not null || m_frameCountWhenCleared == Time.Frame;
        candidate.ManagerSetsDarkinatorActuallyActive(true, snap);
    }
}
