using static SDL.SDL3;

namespace Lampkeeper.Desktop;

/// <summary>What the game wants of its window. It is carried out between frames, as the game starts before the window exists.</summary>
internal sealed class WindowWishes : IAppWindow
{
    private readonly Queue<string> urls = [];
    private bool isFullScreen;
    private bool isCursorVisible = true;
    private bool isCursorConfined;

    public bool FullScreen { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorConfined { get; set; }

    public void OpenUrl(string url)
    {
        // The system would just as readily open a file or start a program.
        if (Uri.TryCreate(url, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
        {
            urls.Enqueue(page.AbsoluteUri);
        }
        else
        {
            Log.Warning($"Only web pages are opened, not \"{url}\".");
        }
    }

    /// <summary>The desktop has its own ways in and out of full screen.</summary>
    public void NoteFullScreen(bool fullScreen) => FullScreen = isFullScreen = fullScreen;

    public unsafe void ApplyTo(GameWindow window)
    {
        if (FullScreen != isFullScreen)
        {
            SDL_SetWindowFullscreen(window.Handle, FullScreen);
        }

        if (CursorVisible != isCursorVisible)
        {
            _ = CursorVisible ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (CursorConfined != isCursorConfined)
        {
            SDL_SetWindowMouseGrab(window.Handle, CursorConfined);
        }

        (isFullScreen, isCursorVisible, isCursorConfined) = (FullScreen, CursorVisible, CursorConfined);
        while (urls.TryDequeue(out var url))
        {
            if (!SDL_OpenURL(url))
            {
                Log.Warning($"No browser opened {url}: {SDL_GetError()}");
            }
        }
    }
}
