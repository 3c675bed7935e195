namespace Gridvale.Engine;

/// <summary>What the player did in this frame. The host feeds it through <see cref="InputQueue"/>.</summary>
public static class Input
{
    private static readonly List<KeyCode> s_keys = [];
    private static readonly List<char> s_shortcuts = [];
    private static double s_touchedAt;
    private static double s_pressedAt;

    /// <summary>In display pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition { get; private set; } = new(-1);

    /// <summary>The mouse as a finger: set from the frame of the press to the frame of the release.</summary>
    public static Touch? Touch { get; private set; }

    public static bool IsPointerDown => Touch is { Phase: not TouchPhase.Ended };

    /// <summary>Set by a host whose pointer can tell how firmly it presses.</summary>
    public static IPressureSensor? PressureSensor { get; set; }

    /// <summary>Whether a touch's pressure means anything here.</summary>
    public static bool TouchPressureSupported => PressureSensor is not null;

    /// <summary>Notches turned; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>Real time since the last pointer movement, press, wheel turn or key.</summary>
    public static float SecondsUntouched => (float)(Time.PreciseReal - s_touchedAt);

    /// <summary>True while a text field has the keyboard; the host then turns text entry on.</summary>
    public static bool WantsText { get; internal set; }

    public static bool WasPressed(KeyCode key) => s_keys.Contains(key);

    /// <summary>Hides a key from whatever looks later in this frame, and says whether it was pressed.</summary>
    public static bool Consume(KeyCode key) => s_keys.Remove(key);

    /// <summary>Whether a letter was pressed with Control (or Command) in this frame; such a press types nothing.</summary>
    public static bool WasShortcutPressed(char letter) => s_shortcuts.Contains(char.ToUpperInvariant(letter));

    /// <summary>Hides a shortcut from whatever looks later in this frame, and says whether it was pressed.</summary>
    public static bool ConsumeShortcut(char letter) => s_shortcuts.Remove(char.ToUpperInvariant(letter));

    internal static void BeginFrame()
    {
        s_keys.Clear();
        s_shortcuts.Clear();
        Wheel = Vector2.Zero;
        TypedText = "";
        var previous = PointerPosition;
        bool wasDown = IsPointerDown;
        bool isDown = TakeEvents(wasDown);
        var delta = PointerPosition - previous;
        if (isDown && !wasDown)
        {
            s_pressedAt = Time.PreciseReal;
        }

        Touch = (wasDown, isDown) switch
        {
            (false, true) => Pressed(TouchPhase.Began, Vector2.Zero),
            (true, true) => Pressed(delta == default ? TouchPhase.Stationary : TouchPhase.Moved, delta),
            (true, false) => Pressed(TouchPhase.Ended, delta),
            _ => null,
        };
    }

    internal static void Reset()
    {
        InputQueue.Events.Clear();
        s_touchedAt = Time.PreciseReal;
        PointerPosition = new Vector2(-1);
        Touch = null;
        PressureSensor = null;
    }

    private static Touch Pressed(TouchPhase phase, Vector2 delta) => PressureSensor is { } sensor
        ? new Touch(
            phase,
            PointerPosition,
            delta,
            sensor.Read((float)(Time.PreciseReal - s_pressedAt)),
            sensor.MaximumPossiblePressure)
        : new Touch(phase, PointerPosition, delta);

    // A frame takes one press, release or key at most, so a quick click is seen whole and typing keeps its order.
    private static bool TakeEvents(bool isDown)
    {
        while (InputQueue.Events.TryDequeue(out object? next))
        {
            s_touchedAt = Time.PreciseReal;
            switch (next)
            {
                case InputQueue.PointerMoved move:
                    PointerPosition = move.Position;
                    break;
                case InputQueue.WheelTurned turn:
                    Wheel += turn.Notches;
                    break;
                case string text:
                    TypedText += text;
                    break;
                case InputQueue.PointerButton button:
                    return button.IsDown;
                case KeyCode key:
                    s_keys.Add(key);
                    return isDown;
                case InputQueue.Shortcut shortcut:
                    s_shortcuts.Add(shortcut.Letter);
                    return isDown;
            }
        }

        return isDown;
    }
}
