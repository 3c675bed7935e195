namespace Gridvale.Engine;

/// <summary>Raises an event when it is pressed and released.</summary>
public class Button : Control, IClickHandler
{
    /// <summary>What the button does.</summary>
    public event Action? Clicked;

    /// <summary>Raised just before <see cref="Clicked"/>, for a sound or a flourish that is not the button's action.</summary>
    public event Action? Feedback;

    public bool HasAction => Clicked is not null;

    /// <summary>Acts as a click does, if the button is usable.</summary>
    public void Press()
    {
        if (IsUsable)
        {
            Feedback?.Invoke();
            Clicked?.Invoke();
        }
    }

    public virtual void OnClick(PointerEvent pointer) => Press();
}
