/*
 * Turns SDL's events into the engine's input queue and host state. TakeEvents drains all waiting
 * events once per turn of the run loop, also while paused, which is how a restored window gets the
 * game going again. Take sorts them by type, and keys and buttons go on to their own methods.
 * Whether a field wants text decides how letters and held keys are treated.
 */
using SDL;
using static SDL.SDL3;

namespace Gridvale.Engine;

public sealed unsafe partial class WindowHost
{
    /// <summary>
    /// What SDL was last told about text input, so that it is started or stopped only when
    /// Input.WantsText changes.
    /// </summary>
    private bool m_isTyping;
    /// <summary>
    /// True while the left button is held, so that a drag that leaves the window does not lose its
    /// pointer.
    /// </summary>
    private bool m_isPressing;

    private static KeyCode? Translate(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => KeyCode.Back,
        SDL_Keycode.SDLK_LEFT => KeyCode.Left,
        SDL_Keycode.SDLK_RIGHT => KeyCode.Right,
        SDL_Keycode.SDLK_UP => KeyCode.Up,
        SDL_Keycode.SDLK_DOWN => KeyCode.Down,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyCode.Enter,
        SDL_Keycode.SDLK_BACKSPACE => KeyCode.Backspace,
        SDL_Keycode.SDLK_DELETE => KeyCode.Delete,
        SDL_Keycode.SDLK_HOME => KeyCode.Home,
        SDL_Keycode.SDLK_END => KeyCode.End,
        _ => null,
    };

    private void TakeEvents()
    {
        if (m_isTyping != Input.WantsText)
        {
            m_isTyping = Input.WantsText;
            _ = m_isTyping ? SDL_StartTextInput(m_window.Handle) : SDL_StopTextInput(m_window.Handle);
        }

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Take(next);
        }
    }

    private void Take(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Host.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Host.SetFocused(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !m_isPressing:
                // This is already in stage space and lies just outside the stage's lower left
                // corner, so the pointer rests on nothing in it.
                InputQueue.MovePointer(new Vector2(-1));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                TakeButton(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                TakeKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(next.text.GetText() ?? "");
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        // Sound is fed on a thread of its own and would play on while the world stands still, so
        // it is paused too.
        m_audio?.SetPaused(paused);
        Host.SetPaused(paused);
    }

    private void MovePointer(float x, float y)
    {
        // SDL reports the mouse in window units, while the stage is measured in pixels; the
        // density converts one to the other.
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(m_window.Handle);
        // SDL counts down from the top and the stage up from the bottom, so y is flipped; the
        // halves aim at the pixel's centre. In a window of 1000 by 960 the stage starts at x 230,
        // and the point 300, 100 at density 1 becomes 70.5, 859.5.
        InputQueue.MovePointer(new Vector2(pixel.X + 0.5f, m_pixels.Y - pixel.Y - 0.5f) - m_stage.Min);
    }

    private void TakeButton(SDL_MouseButtonEvent button)
    {
        if (button.Button == SDLButton.SDL_BUTTON_LEFT)
        {
            // The pointer moves first, so that the press or release lands where the button event
            // happened and not at the last motion.
            MovePointer(button.x, button.y);
            m_isPressing = button.down;
            (m_isPressing ? (Action)InputQueue.Press : InputQueue.Release)();
        }
        else if (button.Button == SDLButton.SDL_BUTTON_X1 && button.down)
        {
            InputQueue.PressKey(KeyCode.Back);
        }
    }

    private void TakeKey(SDL_KeyboardEvent key)
    {
        bool isShortcut = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Paste is tested before the shortcuts, which would otherwise take the V. With no field
        // taking text, the same keys go on as the shortcut V. A held paste repeats, and line
        // breaks become spaces.
        if (m_isTyping && isShortcut && key.key == SDL_Keycode.SDLK_V)
        {
            InputQueue.Type((SDL_GetClipboardText() ?? "").ReplaceLineEndings(" "));
        }
        else if (isShortcut && !key.repeat && key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z)
        {
            // SDL's letter codes run in sequence, so S, 18 after A, gives 'S'.
            InputQueue.PressShortcut((char)('A' + (key.key - SDL_Keycode.SDLK_A)));
        }
        else if (!m_isTyping && !key.repeat && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0
            && key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z)
        {
            // With no field taking text a letter still reaches the game, for the few keys that act on their own.
            InputQueue.Type($"{(char)('a' + (key.key - SDL_Keycode.SDLK_A))}");
        }
        else if (Translate(key.key) is { } code && (!key.repeat || (m_isTyping && code != KeyCode.Back)))
        {
            // A held key repeats only in text: a held Escape must not back out of screen after screen.
            InputQueue.PressKey(code);
        }
    }
}
