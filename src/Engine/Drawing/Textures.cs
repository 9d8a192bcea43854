using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>Decoded pictures: made off the main thread when first shown, and released once out of use.</summary>
internal sealed class Textures(GRContext? gpu) : IDisposable
{
    // Long enough to step into a close-up and back without decoding the room again.
    private const int FramesKept = 10 * Time.FramesPerSecond;
    private const long IdleBytesKept = 64 << 20;
    private const int PageShare = 4;

    private readonly Dictionary<Picture, Entry> entries = [];

    // Kept from turn to turn, as a turn with nothing to lay makes no garbage.
    private readonly List<(Entry Entry, SKImage Decoded, SeenParts Seen)> ready = [];
    private readonly Dictionary<SKImage, SKRect> places = [];
    private readonly Dictionary<SKImage, SKImage> resident = [];
    private int frame;

    /// <summary>Starts decoding a picture if need be, and marks it as in use.</summary>
    public void Prepare(Picture picture)
    {
        if (!entries.TryGetValue(picture, out var entry))
        {
            entries[picture] = entry = StartDecoding(picture);
        }

        entry.LastFrame = frame;
    }

    /// <summary>The picture's pixels, waiting for them if need be; null when they cannot be had.</summary>
    public PictureTexture? Get(Picture picture)
    {
        Prepare(picture);
        var entry = entries[picture];
        if (entry.Decoding?.GetAwaiter().GetResult() is var (decoded, seen))
        {
            entry.Image = gpu == null ? decoded : decoded.ToTextureImage(gpu) ?? decoded;
            (entry.Seen, entry.IsOpaque, entry.Bytes) = (seen, decoded.AlphaType == SKAlphaType.Opaque, decoded.Info.BytesSize64);
            if (entry.Image != decoded)
            {
                decoded.Dispose();
            }
        }

        entry.Decoding = null;
        return entry.Texture;
    }

    /// <summary>The picture as a texture of its own, as a picture repeated across a rectangle must be.</summary>
    public SKImage? GetAlone(Picture picture)
    {
        if (Get(picture) is not { } texture)
        {
            return null;
        }

        // A part of a texture is a texture of its own.
        var entry = entries[picture];
        return entry.Image ??= texture.Image.Subset(SKRectI.Round(texture.Rect));
    }

    /// <summary>
    /// A picture made in main memory, as a texture kept for as long as these textures are. Drawn from main memory,
    /// it would be handed to the context afresh whenever the context let its copy go, which a full cache does at
    /// every flush: a light's falloff cost a software GL a millisecond a frame so.
    /// </summary>
    public SKImage Resident(SKImage picture)
    {
        if (gpu == null)
        {
            return picture;
        }

        if (!resident.TryGetValue(picture, out var texture))
        {
            resident[picture] = texture = picture.ToTextureImage(gpu) ?? picture;
        }

        return texture;
    }

    /// <summary>Whether a picture is at hand and has no see-through pixel; false while it is still being decoded.</summary>
    public bool IsOpaque(Picture picture) => entries.TryGetValue(picture, out var entry) && entry.Texture != null && entry.IsOpaque;

    /// <summary>Where a picture got from <see cref="Get"/> is not clear.</summary>
    public SeenParts Seen(Picture picture) => entries.TryGetValue(picture, out var entry) ? entry.Seen : SeenParts.Everywhere;

    /// <summary>
    /// Turns this frame's decoded pictures into textures, as many as fit in <paramref name="bytes"/>, or the first
    /// alone when it is larger. True once none of them is left to wait for and this turn made no more than an eighth
    /// of <paramref name="bytes"/>: a turn that made a large texture, and then drew a new scene's first frame, took
    /// as long as both.
    /// </summary>
    public bool Upload(long bytes)
    {
        var (isWaiting, isFirst, made) = (false, true, 0L);
        var drawsAfter = bytes / 8;
        // Small pictures wait until all of the frame's are decoded, and are then laid on as few pages as will hold them.
        var isDecoding = false;
        foreach (var entry in entries.Values)
        {
            isDecoding |= entry.LastFrame == frame && entry.Decoding is { IsCompleted: false };
        }

        // Laying a page takes longer than making a texture of as many bytes, so a turn lays only a share of them.
        var shared = isDecoding ? 0 : Share(bytes / PageShare);
        (bytes, made) = (bytes - shared, shared);
        foreach (var (picture, entry) in entries)
        {
            if (entry.LastFrame != frame || entry.Decoding == null || (isDecoding && IsSmall(entry.Decoding)))
            {
                isWaiting |= entry.LastFrame == frame && entry.Decoding != null;
                continue;
            }

            var size = entry.Decoding.IsCompleted ? entry.Decoding.Result?.Image.Info.BytesSize64 ?? 0 : -1;
            if (size >= 0 && (size <= bytes || isFirst))
            {
                (bytes, isFirst, made) = (bytes - size, false, made + size);
                Get(picture);
            }
            else
            {
                isWaiting = true;
            }
        }

        return !isWaiting && made <= drawsAfter;
    }

    public void EndFrame()
    {
        var idleBytes = 0L;
        Picture? oldest = null;
        foreach (var (picture, entry) in entries)
        {
            if (entry.LastFrame < frame)
            {
                idleBytes += entry.Bytes;
                oldest = oldest == null || entry.LastFrame < entries[oldest].LastFrame ? picture : oldest;
            }
        }

        // A scene left behind goes at once, oldest first, not a picture a frame while the next one comes in.
        if (oldest != null && (idleBytes > IdleBytesKept || frame - entries[oldest].LastFrame > FramesKept))
        {
            foreach (var (picture, entry) in entries.Where(pair => pair.Value.LastFrame < frame).OrderBy(pair => pair.Value.LastFrame).ToList())
            {
                if (idleBytes <= IdleBytesKept && frame - entry.LastFrame <= FramesKept)
                {
                    break;
                }

                idleBytes -= entry.Bytes;
                entries.Remove(picture);
                entry.Release();
            }
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Release();
        }

        entries.Clear();
        foreach (var (picture, texture) in resident)
        {
            if (texture != picture)
            {
                texture.Dispose();
            }
        }

        resident.Clear();
    }

    /// <summary>
    /// Lays this frame's small decoded pictures on shared pages, as many as fit in <paramref name="bytes"/>, while
    /// two or more are left. Returns the bytes of those laid.
    /// </summary>
    private long Share(long bytes)
    {
        ready.Clear();
        foreach (var entry in entries.Values)
        {
            if (entry.LastFrame == frame && entry.Decoding is { } decoding && IsSmall(decoding)
                && decoding.Result is var (decoded, seen) && decoded.Info.BytesSize64 <= bytes)
            {
                bytes -= decoded.Info.BytesSize64;
                ready.Add((entry, decoded, seen));
            }
        }

        var made = 0L;
        while (ready.Count >= 2 && SharedPage.Lay([.. ready.Select(item => item.Decoded)], gpu, places) is { } page)
        {
            foreach (var (entry, decoded, seen) in ready)
            {
                if (places.TryGetValue(decoded, out var place))
                {
                    (entry.Page, entry.Place, entry.Seen, entry.Decoding) = (page, place, seen, null);
                    (entry.IsOpaque, entry.Bytes) = (decoded.AlphaType == SKAlphaType.Opaque, decoded.Info.BytesSize64);
                    made += entry.Bytes;
                    decoded.Dispose();
                }
            }

            ready.RemoveAll(item => item.Entry.Decoding == null);
            places.Clear();
        }

        return made;
    }

    private static bool IsSmall(Task<(SKImage Image, SeenParts Seen)?> decoding) =>
        decoding is { IsCompletedSuccessfully: true, Result.Image: { Width: <= SharedPage.LargestSide, Height: <= SharedPage.LargestSide } };

    private static Entry StartDecoding(Picture picture) => new() { Decoding = Task.Run(() => Decode(picture)) };

    private static (SKImage Image, SeenParts Seen)? Decode(Picture picture)
    {
        try
        {
            using var data = SKData.CreateCopy(picture.Bundle.Read(picture.File));
            using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture");
            // Red first, as the file has it: the software GL makes a texture of that order three times as fast.
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888,
                codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
            using var pixels = SKData.Create(info.BytesSize64);
            if (codec.GetPixels(info, pixels.Data) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            {
                throw new InvalidDataException("it is damaged");
            }

            // The baked pictures all keep an alpha channel. One without a see-through pixel is known as opaque, so that
            // the world's clear can be left out behind it.
            if (SeenParts.IsOpaque(info, pixels.AsSpan()))
            {
                info = info.WithAlphaType(SKAlphaType.Opaque);
            }

            return (SKImage.FromPixels(info, pixels, info.RowBytes), SeenParts.Of(info, pixels.AsSpan()));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ObjectDisposedException)
        {
            // A scene can outlive its unloaded bundle by a few frames, behind the loading panel.
            if (!picture.Bundle.IsDisposed)
            {
                Log.Error($"The picture {picture} cannot be read: {error.Message}");
            }

            return null;
        }
    }

    private sealed class Entry
    {
        public Task<(SKImage Image, SeenParts Seen)?>? Decoding { get; set; }

        /// <summary>The picture's own texture, if it has one.</summary>
        public SKImage? Image { get; set; }

        /// <summary>The shared page that the picture lies on, if it does, and where.</summary>
        public SharedPage? Page { get; set; }

        public SKRect Place { get; set; }

        public SeenParts Seen { get; set; } = SeenParts.Everywhere;

        public bool IsOpaque { get; set; }

        public long Bytes { get; set; }

        public int LastFrame { get; set; }

        public PictureTexture? Texture =>
            Page != null ? new(Page.Image, Place) : Image != null ? new(Image, SKRect.Create(Image.Width, Image.Height)) : null;

        public void Release()
        {
            (Image ?? (Page == null ? Decoding?.GetAwaiter().GetResult()?.Image : null))?.Dispose();
            Page?.Leave();
        }
    }
}
