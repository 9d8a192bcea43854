/*
 * Empties SDL's event queue and passes on what it finds: pointer, wheel and keys to the host's
 * input, full-screen changes to the window wishes. Closing, focus and minimising become flags,
 * which the game loop reads after Pump to decide whether to step, draw or end. Minimising also
 * pauses the host directly.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Lampkeeper.Desktop;

/// <summary>Hands the window's events to the host.</summary>
internal sealed class EventPump(Host host, GameWindow window, WindowWishes wishes)
{
    public bool WantsClose { get; private set; }

    /// <summary>True until the focus is lost: with no window manager it is never given.</summary>
    public bool HasFocus { get; private set; } = true;

    public bool IsMinimised { get; private set; }

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL3.SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                // The event's position is in window units, not pixels, and so is PointerBox.
                host.Input.MovePointer(window.PointerBox.ToScreen(new(happened.motion.x, happened.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                Press(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                host.Input.TurnWheel(happened.wheel.y);
                break;
            // The guard drops the repeats of a held key, so the input sees one press and one
            // release.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat:
                if (InputMap.KeyOf(happened.key.scancode) is { } key)
                {
                    host.Input.SetKey(key, happened.key.down);
                }

                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                HasFocus = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                HasFocus = false;
                // A key let go while another window has the focus sends no event here, and would
                // otherwise stay held.
                host.Input.ReleaseAll();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                wishes.NoteFullScreen(happened.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EVENT_QUIT:
                WantsClose = true;
                break;
        }
    }

    private void Press(in SDL_MouseButtonEvent press)
    {
        // A drag may end on a black bar, but nothing begins there.
        var box = window.PointerBox;
        if (InputMap.ButtonOf(press.Button) is { } button && (!press.down || box.Area.Contains(press.x, press.y)))
        {
            // The pointer moves first, so that the click counts at its own position even if no
            // motion event came before it.
            host.Input.MovePointer(box.ToScreen(new(press.x, press.y)));
            host.Input.SetButton(button, press.down);
        }
    }

    private void SetMinimised(bool minimised)
    {
        // SDL also reports a window as restored when it leaves the maximised state. IsMinimised is
        // already false then, so the host is not told to resume a second time.
        if (minimised != IsMinimised)
        {
            IsMinimised = minimised;
            host.SetPaused(minimised);
        }
    }
}
