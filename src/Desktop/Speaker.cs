/*
 * Plays the mixer's sound through an SDL audio stream on the default device. Open returns a paused
 * speaker or, after a warning, null; setting IsPaused to false then starts the sound. SDL calls
 * Feed when the stream wants data, and Feed finds the mixer through a GCHandle that travels as the
 * callback's user pointer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lampkeeper.Desktop;

/// <summary>The sound device. It draws on the mixer from a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    private Speaker(Mixer source)
    {
        mixer = new(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
    }

    public bool IsPaused
    {
        get;
        // The game loop assigns this every turn, so only a change reaches SDL. The initial true
        // matches the device, which SDL opens paused.
        set
        {
            if (value != field)
            {
                field = value;
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            }
        }
    } = true;

    /// <summary>The default device, paused; null when there is none.</summary>
    public static Speaker? Open(Mixer mixer)
    {
        QuietenAlsa();
        var speaker = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new Speaker(mixer) : null;
        if (speaker != null && speaker.stream != null)
        {
            return speaker;
        }

        // A speaker whose stream failed to open still holds its GCHandle, which must be freed.
        speaker?.Dispose();
        Console.Error.WriteLine("warning: there is no sound device, so the game runs in silence.");
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, since Feed uses the handle for as long as the stream can call it.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int Samples = 128 * Channels;
        var block = stackalloc float[Samples];
        // Sends whole blocks of 256 floats, or 1024 bytes: a request for 1500 bytes gets two
        // blocks, and the stream keeps the surplus 548 for later.
        for (; bytesNeeded > 0; bytesNeeded -= Samples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }

    // Without a sound card, Linux's sound library fills the terminal with complaints.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
