namespace Qorbit;

/// <summary>Tells the player to install a newer version when the backend refuses this one.</summary>
public class ForceUpgradeHandler : Component
{
    private AlertView? m_alertView;

    public virtual string Title { get; set; } = "";

    public virtual string Body { get; set; } = "";

    public virtual string Button { get; set; } = "";

    public virtual string URL { get; set; } = "";

    public void HandleUpgradeError(Request request)
    {
        if (m_alertView is null)
        {
            m_alertView = new AlertView();
            m_alertView.ButtonPressed += OnButtonPressed;
        }

        if (!m_alertView.IsVisible())
        {
            m_alertView.ShowAlways(Title, Body, Button);
        }
    }

    private void OnButtonPressed(int button) => Links.TryOpen(URL);
}
