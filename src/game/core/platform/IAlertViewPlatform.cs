namespace Melvon.Core;

/// <summary>The host's modal alert.</summary>
public interface IAlertViewPlatform
{
    /// <param name="onResponse">Takes the index of the button that was pressed.</param>
    void Initialise(Action<int> onResponse);

    /// <summary>Shows the alert. One that is displayed always stays up when its button is pressed.</summary>
    void Show(string title, string message, string button0, string? button1, string? button2, bool displayAlways);

    bool IsVisible();

    void Hide();
}
