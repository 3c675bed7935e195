/*
 * Opens and closes the coach's sheet of pep talks and skill buttons, and asks before handing the
 * rest of the match to the computer. OpenMenu, CloseMenu and the static SetVisible end in Deploy,
 * which switches the dimmer, the skill buttons and the sheet together. Skipping runs from
 * SkipRestOfMatch to ConfirmSkip or CancelSkip, and the switch itself belongs to AutoPlay.
 */
namespace Gridvale.Match;

/// <summary>What the coach can do between plays: pep talks, skills of his own, or leaving it to the staff.</summary>
public sealed class CoachMenu : Component
{
    private static CoachMenu? s_instance;

    public Node RootChild = null!;
    public DarkinatorInstance MyDarkinator = null!;
    public Node ConfirmSkipDialog = null!;
    public DarkinatorInstance ConfirmSkipDarkinator = null!;
    public Button OpenButton = null!;
    public PepTalksPopupManager PepTalks = null!;
    public SkipRestOfMatchFunctionality AutoPlay = null!;
    public CoachSkillClickable[] SkillButtons = [];

    private bool m_isDeployed;

    /// <summary>
    /// Gives null once the component has been destroyed, so callers must allow for having no menu.
    /// </summary>
    public static CoachMenu? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>Offers the coach skills free and without limit, beside the pep talks.</summary>
    public bool EnableCoachSkills { get; init; }

    /// <summary>
    /// With the ball, the user's turn to choose is enough; on defence the playbook's cards must be
    /// clickable as well.
    /// </summary>
    private static bool IsUserChoosing => MatchFlowManager.Instance.IsChoosingPlay
        && PlaySelectionSubManager.Instance.IsUserAllowedToOpenAthleteDetailsPopup()
        && (MatchFlowManager.Instance.UserInPossession
            || PlaySelectionSubManager.Instance.DefensivePlaybook.CanClickCards());

    public static void SetVisible(bool visible) => Instance?.Deploy(visible);

    public void OpenMenu()
    {
        // While the computer plays, a press just takes the team back; opening the menu needs
        // another press.
        if (MatchFlowManager.Instance.AutoPlayRestOfMatch)
        {
            InstantTurnOffSkipRestOfMatch();
        }
        else if (IsUserChoosing)
        {
            Array.ForEach(SkillButtons, button => button.SetOffense(MatchFlowManager.Instance.UserInPossession));
            Deploy(true);
            NufManagerMatch.ButtonPressed(OpenButton.Node);
        }
    }

    public void CloseMenu() => Deploy(false);

    public void DarkinatorClicked() => CloseMenu();

    public void SkipRestOfMatch() => AskAboutSkipping(true);

    public void CancelSkip() => AskAboutSkipping(false);

    public void ConfirmSkip()
    {
        // Both dimmers must be down before the switch, because AutoPlay answers an active dimmer
        // by clicking it and leaves the match as it was.
        CancelSkip();
        CloseMenu();
        InstantTurnOnSkipRestOfMatch();
    }

    public void InstantTurnOnSkipRestOfMatch() => AutoPlay.InstantTurnOnSkipRestOfMatch();

    public void InstantTurnOffSkipRestOfMatch() => AutoPlay.InstantTurnOffSkipRestOfMatch();

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    protected override void OnStart()
    {
        // With coach skills disabled the queue is empty, so SetOffense below finds no skill and
        // hides the buttons. Otherwise levels 1, 2, 1 fill two buttons: the first takes 1 with 2
        // as its defence version, the second takes the last 1 alone.
        var rows = new Queue<CoachSkill>(EnableCoachSkills ? AppManager.DatabaseManager.CoachSkillDatabase : []);
        foreach (var button in SkillButtons)
        {
            if (rows.TryDequeue(out var main))
            {
                // A row one level above the one before it is that skill's version for defence.
                button.Initialise(
                    main, rows.TryPeek(out var next) && next.Level == main.Level + 1 ? rows.Dequeue() : null);
            }

            button.SetOffense(true);
        }
    }

    /// <summary>
    /// Checked again after each frame's updates, since the turn to choose can pass without any call
    /// to this menu.
    /// </summary>
    protected override void OnLateUpdate() => OpenButton.Interactable = IsUserChoosing;

    private void Deploy(bool deployed)
    {
        // Repeated requests stop here, so closing a closed menu does not touch the dimmer or the
        // sheet.
        if (deployed == m_isDeployed)
        {
            return;
        }

        m_isDeployed = deployed;
        MyDarkinator.SetShouldBeActive(deployed);
        RootChild.SetActive(deployed);
        if (deployed)
        {
            PepTalks.ShowPepTalks();
        }
        else
        {
            PepTalks.HidePepTalks();
        }
    }

    private void AskAboutSkipping(bool ask)
    {
        ConfirmSkipDialog.SetActive(ask);
        ConfirmSkipDarkinator.SetShouldBeActive(ask);
    }
}
