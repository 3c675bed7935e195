/*
 * Keeps a portrait in motion by asking the factory for the same picture again as the refresh delay
 * goes by. Populate starts a fresh request and hands a living model to the factory, whose
 * callback, BeginFilming, lets OnUpdate begin. With neither a living model nor animation, it takes
 * one still in the card pose.
 */
namespace Gridvale.Athletes;

/// <summary>A portrait that is rendered again and again, from a model that moves in front of the pose camera.</summary>
public sealed class UiAnimatedAthleteCardImage : UiAthleteCardImage
{
    private bool m_update;
    private float m_lifetime;

    public Node? Model { get; set; }
    public float RefreshDelay { get; set; } = 0.01f;
    public bool Animate { get; set; } = true;

    public override void Populate()
    {
        // Stops the refreshing first, so that OnUpdate takes no picture until the new set-up has
        // called back.
        m_update = false;
        if (BeginRequest() is not { } request)
        {
            return;
        }

        if (Model.IsAlive())
        {
            AppManager.AthleteFactory.SetupTeamAthlete(
                AthleteInstance!, Model, AthletePose, BeginFilming, centerHead: true, IsOpponent);
        }
        else if (!Animate)
        {
            request.Pose = ModelPoseMap.Card;
            AppManager.AthleteFactory.TakeAthleteImage(request);
        }
    }

    protected override void OnUpdate()
    {
        if (!m_update || !Animate || ImageConfig is null)
        {
            return;
        }

        m_lifetime += Time.Delta;
        if (RefreshDelay > 0 && m_lifetime > RefreshDelay)
        {
            m_lifetime -= MathF.Ceiling(m_lifetime / RefreshDelay) * RefreshDelay;
            // Asked each time, since the model may have died since the last picture.
            ImageConfig.SkipSetup = Model.IsAlive();
            AppManager.AthleteFactory.TakeAthleteImage(ImageConfig);
        }
    }

    private void BeginFilming(Node model)
    {
        model.LocalPosition += AthleteOffset;
        m_update = true;
    }
}
