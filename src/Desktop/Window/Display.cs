using SDL;
using static SDL.SDL3;

namespace Lampkeeper.Desktop;

/// <summary>The desktop that the window opens on.</summary>
internal static unsafe class Display
{
    /// <exception cref="LaunchException">There is none.</exception>
    public static void Connect()
    {
        SDL_SetAppMetadata("Lampkeeper", "", "lampkeeper");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL would settle for a window that nobody can see.
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"there is no display to open a window on ({SDL_GetError()}).");
        }
    }

    /// <summary>Half the game's screen at the display's scale, or less if that would not fit.</summary>
    public static (int Width, int Height) SuitableWindowSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1) / 2;
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = Math.Min(scale, Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height));
        }

        return ((int)(Screen.Width * scale), (int)(Screen.Height * scale));
    }
}
