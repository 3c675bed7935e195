/*
 * Init saves the label's current pair, and Apply writes either that pair or the new one and
 * records which is showing.
 */
namespace Gridvale.Ui;

/// <summary>Toggles the label on its node between its own text and colour and a second pair.</summary>
public sealed class UiSwitchText : Component
{
    private SmartText? m_label;
    private (Colour Colour, string Text) m_old;
    private bool m_isSwitched;

    public string NewText { get; set; } = "";
    public Colour NewColour { get; set; } = Colour.White;

    /// <summary>
    /// Whatever the label shows at this moment becomes the default that ResetToDefault returns to.
    /// </summary>
    public void Init()
    {
        m_label = Node.Require<SmartText>();
        m_old = (m_label.Colour, m_label.Text);
        m_isSwitched = false;
    }

    public void SwitchText() => Apply(!m_isSwitched);

    public void ResetToDefault() => Apply(switched: false);

    protected override void OnWake() => Init();

    private void Apply(bool switched)
    {
        // SwitchText or ResetToDefault may be called before OnWake has found the label.
        if (m_label is null)
        {
            Init();
        }

        (m_label!.Colour, m_label.Text) = switched ? (NewColour, NewText) : m_old;
        m_isSwitched = switched;
    }
}
