using System.Runtime.InteropServices;

namespace Lampkeeper.Engine;

/// <summary>A baked sound: one channel of 16-bit samples. They are read only by a mixer that plays it.</summary>
[StoredAs(".wav")]
public sealed class SoundClip : Asset
{
    public const int SampleRate = 32000;

    private const int HeaderBytes = 44;

    /// <summary>The length in seconds at pitch 1.</summary>
    public float Length => (float)(Math.Max(0, Bundle.LengthOf(File) - HeaderBytes) / sizeof(short)) / SampleRate;

    /// <summary>Empty when the sound cannot be read.</summary>
    internal short[] Samples => field ??= ReadSamples();

    private short[] ReadSamples()
    {
        try
        {
            var bytes = Bundle.Read(File).AsSpan();
            return MemoryMarshal.Cast<byte, short>(bytes[Math.Min(HeaderBytes, bytes.Length)..]).ToArray();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ObjectDisposedException)
        {
            // A scene can outlive its unloaded bundle by a few frames, behind the loading panel.
            if (!Bundle.IsDisposed)
            {
                Log.Error($"The sound {this} cannot be read: {error.Message}");
            }

            return [];
        }
    }
}
