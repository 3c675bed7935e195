/*
 * Runs the popup in which the team is named, from filtering the input to storing the result.
 * OnStart prepares the field, ValidateNameInput cleans each edit, and ChangeName starts
 * ChangeNameRoutine, which sends the name to the backend. A name that comes back as nothing but
 * asterisks leads to a warning instead of closing the popup.
 */
namespace Gridvale.App;

/// <summary>
/// Takes the team's name, which is the user's alias on the backend. The tutorial cannot go on without one.
/// </summary>
public sealed class UiNameChangeManager : Component
{
    public TextField NameInputField = null!;
    public UiBackAfterAnimation BackAnimation = null!;
    public Node ExitButton = null!;
    public Node ConfirmButton = null!;

    private Routine? m_changing;

    public void ValidateNameInput(string input)
    {
        // Several characters can arrive in one frame, so each is judged as if it were the last one typed.
        string valid = input.Aggregate("", (text, typed) => ZTUtilities.ValidateInput(text + typed, false));
        NameInputField.Text = valid.ToUpperInvariant();
        ConfirmButton.SetActive(valid.Length > 0);
    }

    public void ChangeName()
    {
        // A name of spaces alone trims to nothing and is ignored. The check on the routine stops a
        // second request while one is running, since both the button and the field's submit come
        // here.
        if (NameInputField.Text.Trim() is { Length: > 0 } name && m_changing is not { IsRunning: true })
        {
            m_changing = StartRoutine(ChangeNameRoutine(name));
        }
    }

    public void OnExitPressed() => BackAnimation.OnBackButtonPressed();

    protected override void OnStart()
    {
        // At this tutorial step the field starts empty and the exit button is hidden, which leaves
        // confirming a name as the way on.
        bool isFirstName = AppManager.User.NufStep == (int)NUFSteps.PurchaseTrainingUpgrade;
        NameInputField.Text = isFirstName ? "" : AppManager.User.Name;
        ExitButton.SetActive(!isFirstName);
        ConfirmButton.SetActive(NameInputField.Text.Length > 0);
        NameInputField.Focus();
    }

    private IEnumerator ChangeNameRoutine(string name)
    {
        yield return null;
        var user = AppManager.User;
        // The routine ends after showing the error, so m_changing no longer holds back ChangeName,
        // which is handed to the error context as its action.
        if (!NetworkState.IsOnline)
        {
            AppManager.TransitionManager.ShowError(ErrorContext.CreateOfflineContext(ChangeName, user.NufStep < 0));
            yield break;
        }

        if (AppManager.DebugMode)
        {
            user.SetTeamName(name);
            OnExitPressed();
            yield break;
        }

        var request = new ChangeNameRequest();
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        yield return request.Run(name);
        overlay?.Hide();

        if (request.IsSuccessful)
        {
            // The name is read back from the backend's user and not taken from the input, so a
            // filtered name is what gets stored and then checked below.
            string? alias = AppManager.OnlineServiceManager.GetQorbitService<UserService>().CurrentUser?.Alias;
            user.SetTeamName(ZTUtilities.VerifyAlias(alias, ZTUser.UnnamedTeam));
        }

        // "****" brings the warning, while "AB**" is accepted and closes the popup.
        if (request.IsSuccessful && user.Name.All(letter => letter == '*'))
        {
            WarnOfFilteredName();
        }
        else
        {
            OnExitPressed();
        }
    }

    private void WarnOfFilteredName()
    {
        // The edit choice has no action, so it only closes the warning and leaves this popup open
        // for another try. The continue choice runs OnExitPressed and keeps the filtered name.
        var warning = ErrorContext.CreateCustomError(
            "WarningPopup_Text", "WarningPopup_Title", "WarningPopup_EditName", null,
            "WarningPopup_Continue", OnExitPressed);
        warning.UseButton1CTABg = true;
        AppManager.TransitionManager.ShowError(warning);
    }
}
