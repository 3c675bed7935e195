namespace Gridvale.Engine;

/// <summary>On or off; a click flips it.</summary>
public class Toggle : Control, IClickHandler
{
    /// <summary>Raised at once when the value changes, whether by a click or from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    public virtual void OnClick(PointerEvent pointer) => IsOn ^= IsUsable;
}
