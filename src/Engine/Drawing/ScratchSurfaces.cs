using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Small pictures drawn afresh each frame and then drawn onto the target, kept on the window's context from frame
/// to frame: one made anew in main memory and handed over each frame took a software GL longer than drawing it.
/// </summary>
internal sealed class ScratchSurfaces(GRContext? gpu) : IDisposable
{
    private readonly Dictionary<SKSizeI, Pool> pools = [];

    /// <summary>A surface of this size for this frame, of undefined content.</summary>
    public SKSurface Next(SKSizeI size)
    {
        if (!pools.TryGetValue(size, out var pool))
        {
            pools[size] = pool = new();
        }

        if (pool.Taken == pool.Surfaces.Count)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            pool.Surfaces.Add((gpu == null ? null : SKSurface.Create(gpu, false, info)) ?? SKSurface.Create(info));
        }

        return pool.Surfaces[pool.Taken++];
    }

    /// <summary>Lets go of the sizes that this frame did not use, and hands the rest out again.</summary>
    public void EndFrame()
    {
        foreach (var (size, pool) in pools)
        {
            if (pool.Taken == 0)
            {
                pool.Dispose();
                pools.Remove(size);
            }

            pool.Taken = 0;
        }
    }

    public void Dispose()
    {
        foreach (var pool in pools.Values)
        {
            pool.Dispose();
        }

        pools.Clear();
    }

    // A surface is not drawn into twice in a frame: the second drawing would show in place of the first once the
    // frame is flushed.
    private sealed class Pool : IDisposable
    {
        public List<SKSurface> Surfaces { get; } = [];

        public int Taken { get; set; }

        public void Dispose() => Surfaces.ForEach(surface => surface.Dispose());
    }
}
