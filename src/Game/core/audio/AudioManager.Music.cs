namespace Lampkeeper.Game;

public sealed partial class AudioManager
{
    private const string MusicName = "BGM";

    /// <summary>Seconds of the fade at each end of a pass of the music.</summary>
    private const float LoopFade = 10;

    private const float DuckSeconds = 0.5f;

    /// <summary>The music themes that are lowered under a voice line, and how far; any other keeps its volume.</summary>
    private static readonly Dictionary<string, float> DuckedVolumes = new() { ["Ambient_6"] = 0.2f, ["Ambient_9"] = 0.75f };

    /// <summary>Set while a voice line lowers the music; the music's loop fades wait until it is cleared.</summary>
    public bool isTalking { get; private set; }

    /// <summary>The running fade of the music's loop, or none.</summary>
    public Tween? audioHeadEndChange { get; private set; }

    /// <summary>The running wait for the music's fade-out, or none.</summary>
    public Routine? audioHeadEndCor { get; private set; }

    private static Node? MainCamera => Camera.MainOrNull?.Node;

    /// <summary>The music object under the main camera, or none.</summary>
    private static Node? Music => MainCamera?.Children.FirstOrDefault(child => child.Name == MusicName);

    /// <summary>Plays a theme on the looping music object; "none" silences it.</summary>
    public void PlayBGM(string audioname)
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        AudioSource source;
        if (Music is { } music)
        {
            source = music.Get<AudioSource>();
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
        else
        {
            source = prefab.Instantiate(camera, made => made.Name = MusicName).Get<AudioSource>();
            source.Get<AudioItem>().audioType = ConstPara.AudioType.bgm;
            (source.Loop, source.PlayOnWake, source.Spatial) = (true, true, 0);
        }

        if (audioname == "none")
        {
            source.Clip = null;
            source.Stop();
            return;
        }

        source.Clip = GetSound(audioname);
        source.Play();
        LoopChangeValue(source, LoopFade);
    }

    /// <summary>Resumes (true) or pauses the music and the rooms' ambience under the main camera.</summary>
    public void PauseBGM(bool isplay)
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        foreach (var child in camera.Children.Where(child => child.Name.Contains("chacpter3_Room", StringComparison.Ordinal)).ToList())
        {
            PlayOrPause(child.TryGet<AudioSource>(), isplay);
        }

        PlayOrPause(Music?.TryGet<AudioSource>(), isplay);
    }

    /// <summary>Destroys the music object, when there is one.</summary>
    public void RecycleBGM() => Music?.Destroy();

    /// <summary>Lowers (true) or restores the music for a voice line. The loop fades stop until the next theme starts.</summary>
    public void setBgmVolum(bool isReduce)
    {
        StopLoopFades();
        if (Music?.TryGet<AudioSource>() is not { } source)
        {
            Log.Info("BGM不存在");
            return;
        }

        if (source.Clip == null)
        {
            return;
        }

        isTalking = isReduce;
        if (!isReduce)
        {
            source.FadeTo(1, DuckSeconds);
        }
        else if (DuckedVolumes.TryGetValue(source.Clip.Name, out var volume))
        {
            source.FadeTo(volume, DuckSeconds);
        }
    }

    /// <summary>Fades the music in over <paramref name="time"/> and arranges its fade-out at the end of the pass.</summary>
    private void LoopChangeValue(AudioSource source, float time)
    {
        if (isTalking)
        {
            return;
        }

        StopLoopFades();
        source.Volume = 0;
        audioHeadEndChange = source.FadeTo(1, time);
        audioHeadEndCor = Run(AudioPlayEnd(source, time));
    }

    private IEnumerator<Wait> AudioPlayEnd(AudioSource source, float time)
    {
        yield return Wait.Seconds(Math.Abs((source.Clip?.Length ?? 0) - time));
        if (source.IsAlive())
        {
            // A theme shorter than both fades would otherwise have them pull against each other.
            audioHeadEndChange?.Kill();
            audioHeadEndChange = source.FadeTo(0, time).OnComplete(() => LoopChangeValue(source, LoopFade));
        }
    }

    private void StopLoopFades()
    {
        audioHeadEndChange?.Kill();
        audioHeadEndCor?.Stop();
        (audioHeadEndChange, audioHeadEndCor) = (null, null);
    }

    // Resuming leaves a sound that is playing where it is.
    private static void PlayOrPause(AudioSource? source, bool isplay)
    {
        if (source == null)
        {
            return;
        }

        if (!isplay)
        {
            source.Pause();
        }
        else if (!source.IsPlaying)
        {
            source.Play();
        }
    }
}
