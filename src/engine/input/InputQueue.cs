namespace Gridvale.Engine;

/// <summary>Where a host, or a test that plays the player, puts input for the coming frames.</summary>
public static class InputQueue
{
    internal static Queue<object> Events { get; } = [];

    /// <summary>The position is in display pixels from the lower left corner.</summary>
    public static void MovePointer(Vector2 position) => Events.Enqueue(new PointerMoved(position));

    public static void Press() => Events.Enqueue(new PointerButton(true));

    public static void Release() => Events.Enqueue(new PointerButton(false));

    public static void TurnWheel(Vector2 notches) => Events.Enqueue(new WheelTurned(notches));

    public static void PressKey(KeyCode key) => Events.Enqueue(key);

    /// <summary>A letter pressed with Control, or Command where that is the shortcut key.</summary>
    public static void PressShortcut(char letter) => Events.Enqueue(new Shortcut(char.ToUpperInvariant(letter)));

    public static void Type(string text) => Events.Enqueue(text);

    internal sealed record PointerMoved(Vector2 Position);

    internal sealed record PointerButton(bool IsDown);

    internal sealed record WheelTurned(Vector2 Notches);

    internal sealed record Shortcut(char Letter);
}
