namespace Gridvale.Recruitment;

/// <summary>
/// Shows the first two athletes of the last draw side by side, without a reveal: the first on the defender card and
/// the second on the attacker card. The popup stays hidden until it is launched.
/// </summary>
public sealed class RecruitmentResultPopupManager : Component, IAndroidBackButtonListener
{
    public const string SceneName = "RecruitmentResultPopup";

    public UiAthleteCardPopulator DefenderCard = null!;
    public UiAthleteCardPopulator AttackerCard = null!;
    public Node DefenderSlot = null!;
    public Node AttackerSlot = null!;
    public UiBackAfterAnimation BackAnimation = null!;

    /// <summary>The popup's canvas, the first node of its scene.</summary>
    private Node Canvas => Node.Children[0];

    public bool IsShowing => Canvas.ActiveSelf;

    public void LaunchPopup()
    {
        var drawn = AppManager.RecruitmentManager.DraftedAthletes;
        Show(DefenderSlot, DefenderCard, drawn.ElementAtOrDefault(0));
        Show(AttackerSlot, AttackerCard, drawn.ElementAtOrDefault(1));
        Canvas.SetActive(true);
    }

    /// <summary>Plays the popup out, then hides it and goes back to what it covered.</summary>
    public void ClosePopup()
    {
        if (IsShowing)
        {
            BackAnimation.OnBackButtonPressed();
        }
        else
        {
            // Never launched: there is nothing to play out.
            AppManager.TransitionManager.BackFrom(Node.Scene);
        }
    }

    public void OnBackButtonPressed() => ClosePopup();

    protected override void OnStart()
    {
        // The canvas hides once it has played out, so this goes back in its stead.
        BackAnimation.DoBackOnAnimFinished = false;
        BackAnimation.OnAnimationFinshed += () =>
        {
            Canvas.SetActive(false);
            AppManager.TransitionManager.BackFrom(Node.Scene);
        };
        Canvas.SetActive(false);
    }

    private static void Show(Node slot, UiAthleteCardPopulator card, AthleteRecruitData? drawn)
    {
        slot.SetActive(drawn?.Athlete is not null);
        if (drawn?.Athlete is { } athlete)
        {
            card.AthleteInstance = athlete;
        }
    }
}
