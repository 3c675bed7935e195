namespace Gridvale.Ui;

/// <summary>
/// Tells when its widget is pressed and let go, for what shows only while it is held. Beside a
/// <see cref="ForceTouchable"/>, only a firm press counts.
/// </summary>
public sealed class ForceTouchTrigger : Component, IPressHandler
{
    public event Action? OnMouseDown;
    public event Action? OnMouseUp;

    public void OnPointerDown(PointerEvent pointer) => OnPointerDown();

    public void OnPointerUp(PointerEvent pointer) => OnPointerUp();

    public void OnPointerDown() => OnMouseDown?.Invoke();

    public void OnPointerUp() => OnMouseUp?.Invoke();
}
