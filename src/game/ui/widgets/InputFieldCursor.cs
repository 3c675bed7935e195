namespace Gridvale.Ui;

/// <summary>A caret that stands after the text of a plain label. It rests where an empty text would end.</summary>
public sealed class InputFieldCursor : Component
{
    public Label AssociatedTextfield = null!;

    private Vector2 m_restingPlace;
    private bool m_cursorUpdatePending = true;

    public bool HideOnCreation { get; set; }

    /// <summary>Shows the caret. It moves in the next update, once however often this is called.</summary>
    public void UpdateCursor()
    {
        Node.SetActive(true);
        m_cursorUpdatePending = true;
    }

    public void HideCursor() => Node.SetActive(false);

    protected override void OnStart()
    {
        m_restingPlace = Node.Offset;
        Node.SetActive(!HideOnCreation);
    }

    protected override void OnUpdate()
    {
        if (m_cursorUpdatePending)
        {
            m_cursorUpdatePending = false;
            Node.Offset = m_restingPlace + (Vector2.UnitX * AssociatedTextfield.Measure(Axis.Horizontal).Preferred);
        }
    }
}
