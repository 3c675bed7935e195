/*
 * Switches the user's side between user and computer, and keeps the button's caption, its gold
 * face and the full-screen catcher in step. MatchFlowManager holds the actual state; ShowAutoPlay
 * just displays it, so it follows each change made here. The static methods serve callers without
 * a reference and do nothing when no instance is alive.
 */
namespace Gridvale.Match;

/// <summary>The button that hands the user's side to the computer, and the tap that takes it back.</summary>
public sealed class SkipRestOfMatchFunctionality : Component
{
    private static SkipRestOfMatchFunctionality? s_instance;

    public Node CancelSkipFullscreenButton = null!;
    public UiSwitchText AutoplayButtonText = null!;
    public Node AutoplayGoldBg = null!;

    public static void InstantTurnOffSkipRestOfMatchStatic()
    {
        if (s_instance.IsAlive())
        {
            s_instance.InstantTurnOffSkipRestOfMatch();
        }
    }

    /// <summary>Hands the user's side back to the computer, as it was before a tip asked for the player.</summary>
    public static void ResumeSkipRestOfMatchStatic()
    {
        if (s_instance.IsAlive() && !MatchFlowManager.Instance.AutoPlayRestOfMatch)
        {
            MatchFlowManager.Instance.SkipRestOfMatch();
            s_instance.ShowAutoPlay(true);
        }
    }

    public void InstantTurnOnSkipRestOfMatch()
    {
        // An open window takes the press: its dimmer is clicked and auto play stays off, so
        // callers must close their own windows first.
        if (DarkinatorManager.Instance.AnyDarkinatorsActive())
        {
            DarkinatorManager.Instance.ClickDarkinatorButtonIfAny();
        }
        else if (!MatchFlowManager.Instance.AutoPlayRestOfMatch)
        {
            MatchFlowManager.Instance.SkipRestOfMatch();
            ShowAutoPlay(true);
        }
    }

    public void InstantTurnOffSkipRestOfMatch()
    {
        if (MatchFlowManager.Instance.AutoPlayRestOfMatch)
        {
            MatchFlowManager.Instance.CancelSkipRestOfMatch();
            ShowAutoPlay(false);
        }
    }

    protected override void OnWake()
    {
        s_instance = this;
        // Needs the three nodes in place already, and brings them to the off state.
        ShowAutoPlay(false);
    }

    protected override void OnDestroy()
    {
        // Cleared just by its current owner, so a late destruction cannot remove a newer instance.
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    private void ShowAutoPlay(bool isOn)
    {
        CancelSkipFullscreenButton.SetActive(isOn);
        // Starting from the default words makes the caption depend on isOn alone, not on what it
        // showed before.
        AutoplayButtonText.ResetToDefault();
        if (isOn)
        {
            AutoplayButtonText.SwitchText();
        }

        AutoplayGoldBg.SetActive(isOn);
    }
}
