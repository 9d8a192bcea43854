using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lampkeeper.Desktop;

/// <summary>A window's OpenGL framebuffer as a canvas.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private const int StencilBits = 8;
    private const long CacheBytes = 64 << 20;

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    /// <param name="window">Null if SDL could not make an OpenGL window.</param>
    /// <exception cref="LaunchException">There is no OpenGL that can be drawn with.</exception>
    public GlSurface(SDL_Window* window)
    {
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            throw NoGl(SDL_GetError());
        }

        SDL_GL_SetSwapInterval(1);

        // GLX hands out an address for any name, and Skia would then call EGL functions that are not there.
        functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name))
            ?? throw NoGl("the driver is too old");
        Gpu = GRContext.CreateGl(functions) ?? throw NoGl("the driver is too old");

        // With software drawing the cache is the process's own memory; a frame's scratch surfaces fit.
        Gpu.SetResourceCacheLimit(CacheBytes);
    }

    public GRContext Gpu { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void AskForFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null while the window has no area.</summary>
    public SKCanvas? CanvasOfSize(int width, int height)
    {
        if (target?.Width != width || target.Height != height)
        {
            Release();
            target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public void Dispose()
    {
        Release();

        // Whatever the finalizer thread frees later must not call into a context that is gone.
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static LaunchException NoGl(string? reason) =>
        new($"OpenGL is not available ({reason}); on Debian, install libgl1 and libgl1-mesa-dri.");

    private void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
