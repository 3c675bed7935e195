/*
 * Polls the back key each frame and routes a press to one handler. An error popup comes first,
 * then any other popup, then the screen. A popup or screen may answer through
 * IAndroidBackButtonListener; otherwise a popup plays its exit through UiBackAfterAnimation, and a
 * screen follows fixed rules or the navigation history.
 */
namespace Gridvale.App;

/// <summary>Turns the back key into whatever "back" means on the screen or popup that is showing.</summary>
public sealed class UiAndroidBackButtonManager : Component
{
    private static UiTransitionManager Navigation => AppManager.TransitionManager;

    public static bool IsOnNUF() => AppManager.User.NufStep != -1;

    public static void OnGameQuit() => AppManager.PlatformServices.QuitGame();

    public static IEnumerator BackToScene(string scene)
    {
        yield return null;
        yield return Navigation.NotifyAndChange(scene);
    }

    public void OnBackButtonPressed()
    {
        // A null popup name means that no change of screen has completed yet; an empty one means
        // that no popup is open. While IsOnNUF holds, the key works on the title alone.
        if (Navigation.CurrentPopUpName is not { } popup
            || AppManager.AppState.RequestInProgress
            || (IsOnNUF() && Navigation.CurrentScreenName != "Title"))
        {
            return;
        }

        if (popup == ErrorPopupManager.SceneName)
        {
            AnswerErrorPopup();
        }
        else if (popup.Length == 0)
        {
            BackOnScreen(Navigation.CurrentScreenName);
        }
        else if (!TellListener(popup))
        {
            // A popup with neither a listener nor this component ignores the key.
            FindIn<UiBackAfterAnimation>(popup)?.OnBackButtonPressed();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(KeyCode.Back) && !Navigation.LoadInProgress && Scenes.Find<BackKeyShield>() is null)
        {
            OnBackButtonPressed();
        }
    }

    private static T? FindIn<T>(string scene)
        where T : class => Scenes.Get(scene)?.Root.GetInChildren<T>();

    /// <summary>
    /// Has a side effect: it calls the listener, and returns whether there was one, not what it
    /// did.
    /// </summary>
    private static bool TellListener(string scene)
    {
        var listener = FindIn<IAndroidBackButtonListener>(scene);
        listener?.OnBackButtonPressed();
        return listener is not null;
    }

    private static void AnswerErrorPopup()
    {
        if (FindIn<ErrorPopupManager>(ErrorPopupManager.SceneName) is not { } popup)
        {
            Log.Warning("OnBackPressedDuringErrorPopup : NO Error Manager Found!");
            return;
        }

        // Back picks the second button where it is known to act, and otherwise the first, so an
        // error with a single button is still answered. Without a context nothing is pressed.
        switch (AppManager.AppState.CurrentErrorContext)
        {
            case { ContextType: ErrorContext.ErrorContextType.RetryCancelButtons }:
            case { ContextType: ErrorContext.ErrorContextType.CustomButtons, ActionOnButton02: not null }:
                popup.OnButton02Pressed();
                break;
            case not null:
                popup.OnButton01Pressed();
                break;
        }
    }

    // Cancel needs an action, even an empty one, for a second press of the key to choose it.
    private static void AskToQuit() => Navigation.ShowError(ErrorContext.CreateCustomError(
        "ErrorPopup_AndroidQuit", "ErrorPopup_ExitGame", "ErrorPopup_Quit", OnGameQuit,
        "ErrorPopup_Cancel", () => { }));

    private void BackOnScreen(string screen)
    {
        if (screen is "Title" or "Campus")
        {
            AskToQuit();
        }
        else if (screen is "AllianceJoin" or "AllianceOverview" or "RecruitScreen")
        {
            // These screens lead to the campus whatever the history holds, and before any listener
            // is asked.
            StartRoutine(BackToScene("Campus"));
        }
        else if (!TellListener(screen) && screen is not ("Match" or "AppReload"))
        {
            // A match is left only through its pause menu, which is the listener there.
            Navigation.BackPressed();
        }
    }
}
