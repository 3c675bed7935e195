namespace ZT.Online;

/// <summary>The generic error popup, as the game-server client uses it.</summary>
internal static class ErrorPopups
{
    public const string SceneName = "GenericErrorPopup";

    public static bool IsOpen => AppManager.TransitionManager is { IsPopupVisible: true, CurrentPopUpName: SceneName };

    /// <summary>The key of the text that explains an error code.</summary>
    public static string KeyFor(Error code) => $"ErrorPopup_{(int)code}";

    /// <summary>Nothing can be opened while a screen or another popup is loading.</summary>
    public static IOperation WaitForScreen() => Wait.While(() => AppManager.TransitionManager.LoadInProgress);

    public static void Open(ErrorContext context)
    {
        AppManager.AppState.CurrentErrorContext = context;
        AppManager.TransitionManager.ShowPopup(SceneName);
    }
}
