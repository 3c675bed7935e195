namespace Melvon.Core;

/// <summary>A modal alert above the game, with up to three buttons. It needs none of the game's content.</summary>
public sealed class AlertView
{
    private readonly IAlertViewPlatform? m_alertView = CreatePlatform?.Invoke();

    public AlertView() => m_alertView?.Initialise(OnAlertResponse);

    public event Action<int>? ButtonPressed;

    /// <summary>Set by the host. Without it alerts show nothing and never answer.</summary>
    public static Func<IAlertViewPlatform>? CreatePlatform { get; set; }

    public void Show(string title, string message, string button0, string? button1 = null, string? button2 = null) =>
        m_alertView?.Show(title, message, button0, button1, button2, displayAlways: false);

    public void ShowAlways(string title, string message, string button0) =>
        m_alertView?.Show(title, message, button0, null, null, displayAlways: true);

    public bool IsVisible() => m_alertView?.IsVisible() ?? false;

    public void Hide() => m_alertView?.Hide();

    private void OnAlertResponse(int button)
    {
        if (button is >= 0 and <= 2)
        {
            ButtonPressed?.Invoke(button);
        }
        else
        {
            Log.Debug($"Unrecognised AlertView Response Code: {button}");
        }
    }
}
