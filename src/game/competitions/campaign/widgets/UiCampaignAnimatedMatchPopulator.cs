namespace Gridvale.Competitions;

/// <summary>The marker of the match to play next. It makes its entrance each time that it is shown.</summary>
public sealed class UiCampaignAnimatedMatchPopulator : Component
{
    private const float c_entranceDelay = 0.3f;

    public Animator Animator = null!;
    public UiTeamHelmetPopulator HelmetPopulator = null!;

    private string m_trigger = "";

    /// <summary>Chooses the entrance, and returns the helmet for the caller to fill.</summary>
    public UiTeamHelmetPopulator Populate(string trigger)
    {
        m_trigger = trigger;
        return HelmetPopulator;
    }

    protected override void OnEnable() => After(c_entranceDelay, () => Animator.SetTrigger(m_trigger));
}
