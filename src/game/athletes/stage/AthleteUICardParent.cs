/*
 * Holds the masks that have joined the card and switches their renderers together. Masks add and
 * remove themselves, and the last visibility asked for is remembered so that enabling the card can
 * consult it.
 */
namespace Gridvale.Athletes;

/// <summary>A card that can hide the 3D athletes standing in it, as when a popup covers it.</summary>
public sealed class AthleteUICardParent : Component
{
    private readonly HashSet<AthleteMask> m_athletes = [];
    private bool m_visible = true;

    public bool HideAthletesOnDisabled { get; set; }

    public void AddAthlete(AthleteMask mask) => m_athletes.Add(mask);

    public void RemoveAthlete(AthleteMask mask) => m_athletes.Remove(mask);

    public void HideAthletes() => SetAthletesVisible(false);

    public void ShowAthletes() => SetAthletesVisible(true);

    public void SetAthletesVisible(bool visible)
    {
        m_visible = visible;
        foreach (var mask in m_athletes.Where(mask => mask.IsAlive()))
        {
            mask.Visible = visible;
        }
    }

    protected override void OnEnable()
    {
        // After HideAthletes, m_visible is false, so enabling the card again does not bring the
        // athletes back.
        if (HideAthletesOnDisabled && m_visible)
        {
            ShowAthletes();
        }
    }

    protected override void OnDisable()
    {
        foreach (var mask in m_athletes.Where(mask => HideAthletesOnDisabled && mask.IsAlive()))
        {
            mask.Enabled = false;
        }
    }
}
