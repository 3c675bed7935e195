namespace Gridvale.Desktop;

/// <summary>The system alert, as a modal inside the window.</summary>
internal sealed class AlertPanel : IAlertViewPlatform
{
    private Action<int>? m_onResponse;
    private Node? m_panel;

    public void Initialise(Action<int> onResponse) => m_onResponse = onResponse;

    public void Show(string title, string message, string button0, string? button1, string? button2, bool displayAlways)
    {
        Hide();

        // Back says no, as the second choice does; an alert that must be answered, or has only one choice, stays.
        Action? onBack = displayAlways || button1 is null ? null : () => Answer(1, stayOpen: false);
        m_panel = SystemPanel.Open(
            "Alert",
            () =>
            [
                Kit.Heading().Verbatim().Saying(title).Centred(),
                Kit.Body().Verbatim().Saying(message).Centred(),
                Kit.Buttons(new[] { button0, button1, button2 }.OfType<string>().Select(Choice).Reverse()),
            ],
            onBack);

        Node Choice(string label, int index) => Kit
            .Button(null, index == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary, () => Answer(index, displayAlways))
            .Saying(label)
            .Named($"AlertButton{index}");
    }

    public bool IsVisible() => m_panel.IsAlive();

    public void Hide() => m_panel?.Destroy();

    private void Answer(int button, bool stayOpen)
    {
        if (!stayOpen)
        {
            Hide();
        }

        m_onResponse?.Invoke(button);
    }
}
