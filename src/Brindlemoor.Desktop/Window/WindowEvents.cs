/*
 * Drains SDL's event queue and turns each event of interest into a call on the engine's input
 * queue. Pump hands events one by one to Handle, which deals with the simple ones itself and
 * passes buttons, touches and keys to their own methods. Positions leave here in pixels with y
 * counted up from the bottom edge, whereas SDL counts down from the top. A finger's number is kept
 * from its down event to its up or cancel event.
 */
using static SDL.SDL_EventType;

namespace Brindlemoor.Desktop;

/// <summary>Passes what happens to the window on to the engine's <see cref="InputQueue"/>.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    private const SDL_Keymod ShortcutKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    private readonly Dictionary<SDL_FingerID, int> _touchIds = [];
    /// <summary>
    /// Counts up from the mouse's id before each use, so a finger does not share an id with the
    /// mouse or an earlier finger.
    /// </summary>
    private int _lastTouchId = PointerInput.MouseId;

    public bool CloseRequested { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                CloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputQueue.ReleaseAll();
                break;
            // With a button held the leave is ignored, so a drag past the window's edge is not
            // cancelled.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0:
                InputQueue.Pointer(new PointerInput { Phase = PointerPhase.Cancel, Id = PointerInput.MouseId });
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MouseMove(ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                // Vertical movement wins; a sideways wheel counts only when y is 0, with its sign
                // turned, so x = 2 gives -2.
                InputQueue.Wheel(ToScreen(wheel.mouse_x, wheel.mouse_y), wheel.y != 0 ? wheel.y : -wheel.x);
                break;
            case SDL_EVENT_FINGER_DOWN:
                // Must come before OnTouch, which drops fingers that have no number.
                _touchIds[happened.tfinger.fingerID] = ++_lastTouchId;
                OnTouch(PointerPhase.Down, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                OnTouch(PointerPhase.Move, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                OnTouch(happened.Type == SDL_EVENT_FINGER_UP ? PointerPhase.Up : PointerPhase.Cancel, happened.tfinger);
                // Only after OnTouch, which still needs the number to report the release.
                _touchIds.Remove(happened.tfinger.fingerID);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                OnKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputQueue.Composition(happened.edit.GetText() ?? "");
                break;
        }
    }

    private void OnButton(in SDL_MouseButtonEvent click)
    {
        PointerButton? button = click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        if (button != null)
        {
            var phase = click.down ? PointerPhase.Down : PointerPhase.Up;
            InputQueue.Pointer(new PointerInput(phase, PointerInput.MouseId, button.Value, ToScreen(click.x, click.y)));
        }
    }

    private void OnTouch(PointerPhase phase, in SDL_TouchFingerEvent touch)
    {
        // A track pad reports fingers too, but they are not on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT
            && _touchIds.TryGetValue(touch.fingerID, out var id))
        {
            var size = window.PixelSize;
            // Touch positions are fractions of the window: y = 0.25 in a window 800 pixels high
            // gives 600 from the bottom.
            var position = new Vector2(touch.x * size.X, (1 - touch.y) * size.Y);
            InputQueue.Pointer(new PointerInput(phase, id, PointerButton.Left, position));
        }
    }

    private static void OnKey(in SDL_KeyboardEvent stroke)
    {
        var key = KeyMap.Find(stroke.key);
        if (!stroke.down)
        {
            // Releases go through even while typing, so a key pressed before a text field opened
            // does not stay down.
            InputQueue.KeyUp(key);
        }
        else if (Keys.IsTyping && key == Key.V && (stroke.mod & ShortcutKeys) != 0)
        {
            // Pasting takes the place of the key press, and a held V pastes again with each
            // repeat.
            InputQueue.Text(SDL_GetClipboardText() ?? "");
        }
        else if (key != Key.None && (!stroke.repeat || Keys.IsTyping))
        {
            // Outside a text field a repeat is dropped, or the Enter that closed one would go on to press in the game.
            InputQueue.KeyDown(key);
        }
    }

    private Vector2 ToScreen(float x, float y)
    {
        var density = window.PixelDensity;
        // Mouse positions come in window units: at density 2 and 1200 pixels of height, y = 100
        // gives 1200 - 200 = 1000.
        return new Vector2(x * density, window.PixelSize.Y - (y * density));
    }
}
