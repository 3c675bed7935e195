/*
 * Runs the panel from opening to hiding. Show turns it on, which makes OnEnable pick the text, and
 * then plays Enter. Leave sends the request; if that fails the panel stays open for another try.
 * Close starts the exit through BackAfterAnim, whose event ends in HideAfterFrame.
 */
namespace Gridvale.Alliances;

/// <summary>The panel that asks whether to leave, and warns a leader who has members that they need a leader.</summary>
public sealed class UiAllianceLeavePopupManager : Component
{
    public Node ParentNode = null!;
    public Node LeaderNode = null!;
    public Node NormalNode = null!;
    public UiBackAfterAnimation OptionsBackAfterAnim = null!;
    public UiBackAfterAnimation BackAfterAnim = null!;

    private Routine? m_leaving;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void Show()
    {
        // The panel is turned on before the trigger, so that Enter plays on an active node.
        ParentNode.SetActive(true);
        Node.Get<Animator>()?.SetTrigger("Enter");
    }

    public void Close() => BackAfterAnim.OnBackButtonPressed();

    public void Leave()
    {
        if (m_leaving is not { IsRunning: true })
        {
            m_leaving = StartRoutine(LeaveFlow());
        }
    }

    public void OnCloseAnimationFinished() => StartRoutine(HideAfterFrame());

    protected override void OnEnable()
    {
        // A leader alone, with NumMembers at 1, gets the ordinary text since nobody is left
        // behind; from 2 on the warning shows.
        bool leads = Alliances.UserRole == AllianceRole.Leader && Alliances.Alliance.NumMembers > 1;
        LeaderNode.SetActive(leads);
        NormalNode.SetActive(!leads);
    }

    private IEnumerator LeaveFlow()
    {
        var request = new LeaveAllianceRequest();
        yield return AllianceScreens.RunWithRetry(request);
        if (request.IsSuccessful)
        {
            // Fades the settings screen as well as the panel; the end of that fade takes the user
            // on to the join hub.
            OptionsBackAfterAnim.FadeOut();
            Close();
        }
    }

    private IEnumerator HideAfterFrame()
    {
        yield return null;
        ParentNode.SetActive(false);
    }
}
