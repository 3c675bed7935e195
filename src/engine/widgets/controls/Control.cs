/*
 * Turns hover, press and the Interactable switch into one state for a look to follow. The pointer
 * handlers, the setter and OnDisable change their flags, then call RefreshState, which alone sets
 * State and raises StateChanged. Canvas groups bear on IsUsable, but do not make the state
 * Disabled.
 */
namespace Gridvale.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A widget that the player operates. It has no look of its own: a look follows <see cref="StateChanged"/>.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler
{
    private bool m_isHovered;
    private bool m_isPressed;

    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether it would answer now, given the canvas groups above it.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable && GroupsAllow(Node);

    public void OnHover(bool isOver)
    {
        m_isHovered = isOver;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // A press under a group that is not interactable is not recorded, so it does not show as
        // Pressed.
        m_isPressed = IsUsable;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        m_isPressed = false;
        RefreshState();
    }

    protected override void OnDisable()
    {
        // Otherwise a control enabled again could still show an old hover or press.
        m_isHovered = m_isPressed = false;
        RefreshState();
    }

    private static bool GroupsAllow(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && GroupsAllow(node.Parent));

    private void RefreshState()
    {
        // The first match wins: held, hovered and not Interactable gives Disabled.
        var state = (Interactable, m_isPressed, m_isHovered) switch
        {
            (false, _, _) => ControlState.Disabled,
            (_, true, _) => ControlState.Pressed,
            (_, _, true) => ControlState.Hovered,
            _ => ControlState.Normal,
        };
        if (state != State)
        {
            // Set before the event, so that handlers read the new State.
            State = state;
            StateChanged?.Invoke(state);
        }
    }
}
