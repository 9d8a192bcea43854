using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lampkeeper.Desktop;

/// <summary>The program's one window. It starts and ends SDL, and belongs to the main thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "守灯";

    private readonly GlSurface surface;

    /// <param name="size">When null, a size that suits the display.</param>
    /// <exception cref="LaunchException">There is no display, or it has no OpenGL.</exception>
    public GameWindow((int Width, int Height)? size)
    {
        try
        {
            Display.Connect();
            GlSurface.AskForFormat();
            var (width, height) = size ?? Display.SuitableWindowSize();
            Handle = SDL_CreateWindow(
                Title,
                width,
                height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
            surface = new(Handle);
        }
        catch (LaunchException)
        {
            SDL_Quit();
            throw;
        }
    }

    public GRContext Gpu => surface.Gpu;

    internal SDL_Window* Handle { get; }

    /// <summary>The letterbox in the pointer's units, which on a dense display are larger than pixels.</summary>
    internal Letterbox PointerBox
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new(new(width, height));
        }
    }

    /// <summary>Shows a frame, which <paramref name="draw"/> paints into the 16:9 area it is given.</summary>
    public void Show(Action<SKCanvas, SKRect> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (surface.CanvasOfSize(width, height) is not { } canvas)
        {
            return;
        }

        var area = new Letterbox(new(width, height)).Area;
        if (area.Size != new SKSize(width, height))
        {
            canvas.Clear(SKColors.Black);
        }

        draw(canvas, area);
        Gpu.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Shows frames as fast as they are drawn, so that they can be timed.</summary>
    public void IgnoreRefreshRate() => SDL_GL_SetSwapInterval(0);

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
