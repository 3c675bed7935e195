/*
 * Numbers the masks through one static registry, filled by a scan of the scenes when a mask that
 * needs an id wakes to find it empty, and by appending after that. A mask also joins a card above
 * it on waking and after each change of parent, and leaves card and registry when destroyed.
 */
namespace Gridvale.Athletes;

/// <summary>Gives a renderer inside a card a stencil id of its own, and lets the card show and hide it.</summary>
public sealed class AthleteMask : Component
{
    private const int c_firstId = 42;

    private static readonly List<AthleteMask> s_maskRegistry = [];

    private bool m_stencilSet;

    /// <summary>Keeps the id that the layout gave it.</summary>
    public bool FixedStencilID { get; init; }

    public AthleteUICardParent? UIParent { get; private set; }

    public int StencilID
    {
        get;
        set
        {
            (field, m_stencilSet) = (value, true);
            Node?.Require<Renderer>().OwnMaterial.StencilId = value;
        }
    }

    public bool Visible
    {
        get => Node.Require<Renderer>().Enabled;
        set => Node.Require<Renderer>().Enabled = value;
    }

    public static void ResetStencilIDs() => Renumber(_ => true);

    protected override void OnWake()
    {
        JoinCard();
        if (FixedStencilID || m_stencilSet)
        {
            // Assigning the id to itself runs the setter again, which writes it to the renderer's
            // material; an id set before there was a node has not reached it.
            StencilID = StencilID;
        }
        else if (s_maskRegistry.Count == 0)
        {
            Renumber(mask => !mask.FixedStencilID);
        }
        else
        {
            // One past the highest id registered, but at least 42: ids 42 and 43 give 44, while a
            // lone fixed 7 gives 42.
            StencilID = Math.Max(c_firstId, s_maskRegistry.Max(mask => mask.StencilID) + 1);
            s_maskRegistry.Add(this);
        }
    }

    protected override void OnParentChanged() => JoinCard();

    protected override void OnDestroy()
    {
        UIParent?.RemoveAthlete(this);
        s_maskRegistry.RemoveAll(mask => mask == this || !mask.IsAlive());
    }

    private static void Renumber(Predicate<AthleteMask> takesNewId)
    {
        s_maskRegistry.Clear();
        s_maskRegistry.AddRange(Scenes.FindAll<AthleteMask>());
        foreach (var (place, mask) in s_maskRegistry.Index())
        {
            if (takesNewId(mask))
            {
                // Skipped masks use up a place too: with a fixed mask first, the next one gets 43.
                mask.StencilID = c_firstId + place;
            }
        }
    }

    private void JoinCard()
    {
        // Without leaving the old card first, that card would go on switching this mask.
        UIParent?.RemoveAthlete(this);
        UIParent = Node.GetInParent<AthleteUICardParent>();
        UIParent?.AddAthlete(this);
    }
}
