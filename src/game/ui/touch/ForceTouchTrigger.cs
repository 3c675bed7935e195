namespace Gridvale.Ui;

/// <summary>Tells when its widget is pressed and let go, for what shows only while it is held.</summary>
public sealed class ForceTouchTrigger : Component, IPressHandler
{
    public event Action? OnMouseDown;
    public event Action? OnMouseUp;

    public void OnPointerDown(PointerEvent pointer) => OnMouseDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => OnMouseUp?.Invoke();
}
