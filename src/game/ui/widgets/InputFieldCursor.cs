using System.Diagnostics;

namespace Gridvale.Ui;

/// <summary>A caret that stands after the text of a plain label. It rests where an empty text would end.</summary>
public sealed class InputFieldCursor : Component
{
    public Label AssociatedTextfield = null!;

    private Vector2 m_myPosition;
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
        m_myPosition = Node.Offset;
        Trace($"InputFieldCursor {m_myPosition}");
        Node.SetActive(!HideOnCreation);
    }

    protected override void OnUpdate()
    {
        if (m_cursorUpdatePending)
        {
            m_cursorUpdatePending = false;
            float width = AssociatedTextfield.Measure(Axis.Horizontal).Preferred;
            Trace($"UpdateCursorPrivate {width}");
            Node.Offset = m_myPosition + (Vector2.UnitX * width);
        }
    }

    [Conditional("DEBUG")]
    private static void Trace(string line) => Log.Debug(line);
}
