/*
 * Keeps the requested visibility of the display's two halves and the selected tab; each setter
 * stores its value and passes it straight to an animator or to NavigationTabs, so a getter reports
 * the last request and not how far an animation has come.
 */
namespace Gridvale.App;

/// <summary>The heads-up display: the top frame and the navigation bar, which outlive every scene.</summary>
public sealed class UiHUDManager : Component
{
    public const string ShowFlag = "ShowHUD";

    public Animator TopHUDAnimator = null!;
    public Animator BottomHUDAnimator = null!;
    public HudTabForground NavigationTabs = null!;
    public UiTopFramePopulator TopFramePopulator = null!;

    public enum ForgroundTab
    {
        None,
        Campus,
        Alliance,
        Recruit,
        Manage,
        Play,
    }

    public bool ShowTopHUD
    {
        get;
        set => TopHUDAnimator.SetFlag(ShowFlag, field = value);
    }

    public bool ShowNavigationHUD
    {
        get;
        set => BottomHUDAnimator.SetFlag(ShowFlag, field = value);
    }

    public ForgroundTab CurrentNavigationTab
    {
        get;
        set => NavigationTabs.SetTab(field = value);
    }
}
