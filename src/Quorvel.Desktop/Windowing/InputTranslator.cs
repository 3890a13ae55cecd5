/*
 * Treats the left mouse button as a single finger: pressing it begins a touch, motion counts only
 * while it is held, and release ends the touch. Translate picks the phase, and Point updates the
 * held position before sending the converted one on. The wheel and the mapped keys go straight to
 * the input and leave that state alone.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Nimbrasoft.Quorvel.Desktop.Windowing;

/// <summary>Turns SDL's mouse and keyboard events into the game's touch, wheel and keys.</summary>
/// <param name="toScreen">From a point of the window to a pixel of the <see cref="GameScreen"/>.</param>
public sealed class InputTranslator(Input input, Func<Vector2, Vector2> toScreen)
{
    /// <summary>
    /// In window points, not screen pixels; null while no touch is in progress.
    /// </summary>
    private Vector2? _heldAt;

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Point(TouchPhase.Began, new Vector2(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION when _heldAt is not null:
                Point(TouchPhase.Moved, new Vector2(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Point(TouchPhase.Ended, new Vector2(e.button.x, e.button.y));
                break;
            // These events carry no pointer position, so the last one is used. If both arrive, the
            // second finds no touch and sends nothing.
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED when _heldAt is { } point:
                Point(TouchPhase.Cancelled, point);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.SendWheel(toScreen(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y)), e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                input.SendKey(key, e.key.repeat);
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_ESCAPE => Key.Back,
        _ => null,
    };

    private void Point(TouchPhase phase, Vector2 point)
    {
        // Relies on TouchPhase ordering Began and Moved before Ended, and Cancelled after it.
        _heldAt = phase < TouchPhase.Ended ? point : null;
        input.SendPointer(phase, toScreen(point));
    }
}
