/*
 * Copies the user's alliance into the pending fields at the start, lets a leader edit them, and
 * sends them on Commit. A successful save starts the exit fade, and a successful leave fades the
 * same screen from its panel. Both therefore end in OnCloseAnimationFinished, where AfterClose
 * tells them apart by whether the user is still in an alliance.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The alliance's settings. Only its leader edits them, and only its name stays as it was founded; anyone may leave.
/// </summary>
public sealed class UiAllianceSettingsManager : UiAllianceFormManager, ISceneFocusListener
{
    public UiBackAfterAnimation BackAfterAnim = null!;
    public Node LeavePopup = null!;
    public Node NormalInfo = null!;
    public Node LeaderInfo = null!;
    public UiAllianceLogoPopulator AllianceLogo = null!;
    public SmartText AllianceNameText = null!;
    public TextField AllianceDescInputField = null!;
    public SmartText LocationText = null!;

    private Routine? m_saving;

    public void ShowLeave() => LeavePopup.Require<UiAllianceLeavePopupManager>().Show();

    public void Commit()
    {
        if (m_saving is not { IsRunning: true })
        {
            // Started on the root, so that the save is not cut off by the screen's fading out.
            m_saving = AppManager.Instance.StartRoutine(UpdateFlow());
        }
    }

    /// <summary>The end of the screen's fade: back after a save, or on to the join hub after leaving.</summary>
    public void OnCloseAnimationFinished() => StartRoutine(AfterClose());

    /// <summary>
    /// Redraws just the two values that are chosen in popups. The others are edited on this screen
    /// and drawn as they change.
    /// </summary>
    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        LocationText.Text = Texts.Get(Alliances.SelectedRegion.Name);
        AllianceLogo.Populate(Alliances.PendingAllianceColor, Alliances.PendingAllianceIcon);
    }

    protected override void OnStart()
    {
        // This has to come before Refresh, which draws from the pending fields and not from the
        // alliance. It also replaces whatever an earlier edit or an unfinished founding left in
        // them.
        var alliance = Alliances.SelectedAlliance = Alliances.Alliance;
        Alliances.SelectedRegion = AllianceManager.GetRegion(alliance.Region);
        Alliances.PendingAllianceName = alliance.Name;
        Alliances.PendingAllianceDescription = alliance.Description;
        Alliances.PendingAllianceRequiredPrestige = alliance.RequiredPrestigeLevel;
        Alliances.PendingAllianceType = alliance.AllianceType;
        Alliances.PendingAllianceIcon = alliance.Icon;
        Alliances.PendingAllianceColor = alliance.Color;
        Refresh();
    }

    /// <summary>
    /// Anyone but the leader gets the notice, and the method stops there because the rest fills the
    /// leader's form.
    /// </summary>
    private void Refresh()
    {
        bool isLeader = Alliances.UserRole == AllianceRole.Leader;
        LeaderInfo.SetActive(isLeader);
        NormalInfo.SetActive(!isLeader);
        if (!isLeader)
        {
            return;
        }

        // Upper case is for display; the pending name keeps its own letters.
        AllianceNameText.Text = Alliances.PendingAllianceName.ToUpperInvariant();
        AllianceDescInputField.Text = Alliances.PendingAllianceDescription;
        ShowType();
        ShowPrestige();
        LocationText.Text = Texts.Get(Alliances.SelectedRegion.Name);
        AllianceLogo.Populate(Alliances.PendingAllianceColor, Alliances.PendingAllianceIcon);
    }

    private IEnumerator UpdateFlow()
    {
        var request = new UpdateAllianceRequest();
        yield return AllianceScreens.RunWithRetry(request);
        // This routine runs on the app's root and can outlast the screen, so it checks that the
        // fade component still exists. A failed save leaves the screen open with the edits in
        // place.
        if (request.IsSuccessful && BackAfterAnim.IsAlive())
        {
            BackAfterAnim.OnBackButtonPressed();
        }
    }

    private IEnumerator AfterClose()
    {
        // A user who is still a member got here by saving and returns to the screen before. One
        // who has left has no alliance to go back to.
        if (Alliances.UserInAlliance)
        {
            // Waits a frame so that the step back comes after the animation's callback has
            // returned, not inside it.
            yield return null;
            AppManager.TransitionManager.BackPressed();
        }
        else
        {
            AllianceScreens.Open(Node, "AllianceJoin");
        }
    }
}
