namespace Gridvale.Athletes;

/// <summary>
/// Stands the athlete of a card live in its picture. The camera on its node draws him straight onto the window inside
/// the card, over the screen that holds it, so a card parent above hides him while something of that screen covers him.
/// </summary>
public sealed class LiveCardAthlete : Component
{
    public UiAthleteCardPopulator Card = null!;
    public Node Model = null!;
    public Camera Camera = null!;

    private AthleteInstance? m_dressed;

    /// <summary>Whether the athlete that stands in the card is the card's own, dressed.</summary>
    public bool IsReady { get; private set; }

    protected override void OnEnable()
    {
        Node.SetLayerRecursively(StageLayers.Take());
        Camera.LayerMask = 1 << Node.Layer;
    }

    protected override void OnDisable() => StageLayers.Give(Node.Layer);

    protected override void OnUpdate()
    {
        Camera.Enabled = Rendering.IsAttached;
        if (Card.AthleteInstance == m_dressed)
        {
            return;
        }

        (m_dressed, IsReady) = (Card.AthleteInstance, false);
        Model.SetActive(m_dressed is not null);
        if (m_dressed is { } athlete)
        {
            AppManager.AthleteFactory.SetupTeamAthlete(athlete, Model, ModelPoseMap.Card, OnDressed);
        }
    }

    private void OnDressed(Node model)
    {
        foreach (var renderer in model.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            renderer.Node.GetOrAdd<AthleteMask>();
        }

        IsReady = m_dressed is not null;
    }
}
