namespace Gridvale.Match;

/// <summary>Switches between the match's two speeds.</summary>
public sealed class FastForwardButton : Component
{
    public Node RegularSpeed = null!;
    public Node FastForward = null!;

    public void ToggleSpeed()
    {
        MatchSettingsSingleton.Instance.UsingQuickAnimations ^= true;
        MatchFlowManager.Instance.RecheckMatchTimeScale();
        NufManagerMatch.ButtonPressed(Node);
    }

    // The pause menu and the tutorial change the setting too.
    protected override void OnLateUpdate()
    {
        FastForward.SetActive(MatchSettingsSingleton.Instance.UsingQuickAnimations);
        RegularSpeed.SetActive(!FastForward.ActiveSelf);
    }
}
