namespace ZT.Online;

/// <summary>The generic error popup, as the game-server client uses it.</summary>
internal static class ErrorPopups
{
    public static bool IsOpen => Scenes.Find<ErrorPopupManager>() is { IsClosing: false };

    /// <summary>The key of the text that explains an error code.</summary>
    public static string KeyFor(Error code) => $"ErrorPopup_{(int)code}";

    /// <summary>Whether a popup is open can only be told once nothing is loading.</summary>
    public static IOperation WaitForScreen() => Wait.Until(() => AppManager.TransitionManager.IsIdle);
}
