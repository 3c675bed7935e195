/*
 * Runs the founding screen. The start resets the pending fields on AllianceManager and draws them;
 * after that each edit is written straight back there, by OnNameChanged or by the handlers of the
 * base class. Create then runs a request that is given no values here, and success opens the
 * "AllianceCreatedPopup".
 */
namespace Gridvale.Alliances;

/// <summary>Founds an alliance from the pending fields, which this screen edits.</summary>
public sealed class UiAllianceCreationManager : UiAllianceFormManager, ISceneFocusListener
{
    public TextField AllianceNameInputField = null!;
    public TextField AllianceDescInputField = null!;
    public SmartText SelectedRegionText = null!;
    public SmartText CostText = null!;
    public SmartText DisabledCostText = null!;
    public Node CreateButton = null!;
    public Node DisabledButton = null!;
    public UiAllianceLogoPopulator AllianceLogo = null!;

    private Routine? m_creating;

    /// <summary>
    /// Only the pending name is trimmed. The field keeps its spaces, so a user can type one between
    /// two words: "Iron " is pending as "Iron".
    /// </summary>
    public void OnNameChanged(string text)
    {
        Alliances.PendingAllianceName = text.Trim();
        ShowCreateButton();
    }

    public void FocusName() => AllianceNameInputField.Focus();

    /// <summary>
    /// A second press while a request runs does nothing, nor does a press without a name. A failed
    /// flow has ended, so the button works again.
    /// </summary>
    public void Create()
    {
        if (m_creating is not { IsRunning: true } && Alliances.PendingAllianceName.Length > 0)
        {
            m_creating = StartRoutine(CreationFlow());
        }
    }

    /// <summary>
    /// The logo and region popups write to AllianceManager themselves, so their results are drawn
    /// when this screen is in front again.
    /// </summary>
    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        SelectedRegionText.Text = Texts.Get(Alliances.SelectedRegion.Name);
        ShowLogo();
    }

    protected override void OnStart()
    {
        Alliances.ResetPendingOptions();
        Refresh();
    }

    private void Refresh()
    {
        AllianceNameInputField.Text = Alliances.PendingAllianceName;
        AllianceDescInputField.Text = Alliances.PendingAllianceDescription;
        ShowCreateButton();
        ShowType();
        ShowPrestige();
        SelectedRegionText.Text = Texts.Get(Alliances.SelectedRegion.Name);
        ShowLogo();
        CostText.Text = DisabledCostText.Text = PriceText();
    }

    /// <summary>
    /// The cost is left out while QuickJoinAttempted is set; otherwise it follows the gold icon,
    /// without decimals and with digits grouped.
    /// </summary>
    private static string PriceText()
    {
        string create = Texts.Get("Alliances_CreateAlliance");
        if (Alliances.QuickJoinAttempted)
        {
            return create;
        }

        var costs = AppManager.DatabaseManager.CostDatabase.GetDefinitionForUser();
        return Texts.Format("{0} <img=gold1/> {1:N0}", create, costs.CreateAllianceCost);
    }

    /// <summary>
    /// Shows one of the two buttons, never both. A name of spaces alone counts as none, which
    /// agrees with the trimmed name that Create checks.
    /// </summary>
    private void ShowCreateButton()
    {
        bool named = AllianceNameInputField.Text.Trim().Length > 0;
        CreateButton.SetActive(named);
        DisabledButton.SetActive(!named);
    }

    private void ShowLogo() => AllianceLogo.Populate(Alliances.PendingAllianceColor, Alliances.PendingAllianceIcon);

    private IEnumerator CreationFlow()
    {
        var request = new CreateAllianceRequest();
        yield return AllianceScreens.RunBehindOverlay(request);
        if (request.IsSuccessful)
        {
            // Cleared on success alone, so a failed try keeps the flag for the next one.
            Alliances.QuickJoinAttempted = false;
            AllianceScreens.Open(Node, "AllianceCreatedPopup");
        }
    }
}
