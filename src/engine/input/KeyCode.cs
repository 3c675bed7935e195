namespace Gridvale.Engine;

/// <summary>The keys that do something other than type a character.</summary>
public enum KeyCode
{
    /// <summary>Escape, or the mouse's back button.</summary>
    Back,
    Left,
    Right,
    Up,
    Down,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
}
