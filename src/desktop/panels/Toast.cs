namespace Gridvale.Desktop;

/// <summary>A notice that slides in at the top, takes no clicks, and goes once the player has had time to read it.</summary>
internal sealed class Toast : Component
{
    private const float c_readingSeconds = 5;

    private float m_seenFor;

    public static Node Show(string title, string message) => SystemPanel.Layer("Toast", root =>
    {
        root.Add<Toast>();
        root.Holding(Kit
            .Row(
                Space.Medium,
                Kit.Icon("bell", 80, Theme.Gold),
                Kit.Column(4, Kit.Label().Verbatim().Saying(title), Kit.Body().Verbatim().Saying(message)).Flex())
            .Padding(Space.Large, Space.Medium).Panelled(Theme.Raised, Theme.Gold)
            .Width(Theme.PopupWidth).At(Anchor.Top, 0, -Space.Large).SlidingIn(0, 200));
    });

    protected override void OnUpdate()
    {
        m_seenFor += Host.IsFocused ? Time.UnscaledDelta : 0;
        if (m_seenFor > c_readingSeconds)
        {
            Node.Destroy();
        }
    }
}
