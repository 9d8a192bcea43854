namespace Lampkeeper.Game;

/// <summary>
/// The game's one sound service. A caller names a clip and the node it plays under; the service picks the
/// clip's variant for the voice style and plays it on a pooled audio object, which goes back to the pool
/// when a one-shot sound has ended or the caller recycles it. It also keeps the music, the voice channel
/// and the master volume.
/// </summary>
public sealed partial class AudioManager : Component
{
    /// <summary>The one clip whose variant is chosen by the voice style even in the plain styles.</summary>
    private const string TalkPanelSound = "talkingPanle";

    private static AudioManager? current;

    /// <summary>Every clip the game plays by name, the variants of the voice styles among them.</summary>
    public SoundClip[]? sounds = [];

    /// <summary>The voice lines. A chapter's content adds its own, each once, and takes them away again.</summary>
    public List<SoundClip> Dubbings = [];

    /// <summary>The parent of idle audio objects.</summary>
    public required Node AudioTransform;

    /// <summary>An audio object: an <see cref="AudioSource"/> and an <see cref="AudioItem"/>.</summary>
    public required Template prefab;

    /// <summary>The variant suffix: "0" for the plain and the voiced talks, "1" for the wooden fish; null until a style is chosen.</summary>
    public string? soundEffect;

    /// <summary>The queue of <see cref="DubbingPlayFinished"/>.</summary>
    public List<SoundClip> PlayDubbings = [];

    /// <summary>Voice lines are played: only the voiced style sets it.</summary>
    public bool isdub = true;

    /// <summary>The position in <see cref="PlayDubbings"/>.</summary>
    public int DubbingIndex;

    /// <summary>Idle audio objects by the name of their <see cref="ConstPara.AudioType"/>; made when the service starts.</summary>
    public Dictionary<string, List<Node>>? pool { get; private set; }

    /// <summary>The voice object, once the first voice line has played.</summary>
    public Node? currentDugAudio { get; private set; }

    /// <summary>The stored instance: the last one to wake.</summary>
    public static AudioManager? instance() => current.IfAlive();

    /// <summary>Plays a clip under <paramref name="item"/>; a sound that does not loop goes back to the pool when it ends.</summary>
    public void PlayAudio(ConstPara.AudioType type, Node item, string audioname, bool isloop, float pitch) =>
        PlaySound(type, item, audioname, isloop, pitch);

    /// <summary>Stops the first audio object named <paramref name="audioname"/> directly under <paramref name="item"/> and makes it idle.</summary>
    public void RecycleObj(Node? item, string audioname)
    {
        if (item.IfAlive()?.Children.FirstOrDefault(child => child.Name == audioname) is not { } obj
            || obj.TryGet<AudioItem>() is not { } audioItem)
        {
            return;
        }

        var source = obj.Get<AudioSource>();
        source.Stop();

        // A fade still running would go on changing the object once somebody else has it.
        source.KillTweens();
        source.Volume = 1;
        obj.SetParent(AudioTransform);
        obj.Position = Vector3.Zero;
        var kind = audioItem.audioType.ToString();
        obj.Name = kind;
        obj.SetActive(false);
        pool ??= [];
        if (!pool.TryGetValue(kind, out var idle))
        {
            pool[kind] = idle = [];
        }

        idle.Add(obj);
    }

    /// <summary>Sets the pitch of <paramref name="item"/>'s own audio source, when it has one.</summary>
    public void PitchChange(Node item, float pitch)
    {
        if (item.IfAlive()?.TryGet<AudioSource>() is { } source)
        {
            source.Pitch = pitch;
        }
    }

    /// <summary>The master volume, 0 to 1.</summary>
    public void ALLAudioChange(float value) => AudioListener.Volume = value;

    /// <summary>The settings panel tells the service of a brightness change, which concerns no sound.</summary>
    public void LuminanceChange(float value)
    {
    }

    /// <summary>The clip to play for a name, with the voice style's variant; the last one of that name.</summary>
    public SoundClip? GetSound(string audioname)
    {
        var name = SoundChange(audioname);
        return sounds?.LastOrDefault(clip => clip?.Name == name);
    }

    /// <summary>The name to look up: the variant of the voice style where there is one.</summary>
    public string SoundChange(string audioname)
    {
        if (audioname == TalkPanelSound)
        {
            return audioname + "_" + soundEffect;
        }

        if (soundEffect == "0")
        {
            return audioname;
        }

        var variant = audioname + "_" + soundEffect;
        return ContainsName(variant) ? variant : audioname;
    }

    public bool ContainsName(string audioname) => sounds?.Any(clip => clip?.Name == audioname) == true;

    /// <summary>The first voice line of that name.</summary>
    public SoundClip? GetDubbing(string audioname) => Dubbings.FirstOrDefault(clip => clip?.Name == audioname);

    /// <summary>An idle audio object of a kind, or a new one; active. None before the service has started.</summary>
    public Node? GetObj(string audiotype)
    {
        if (pool == null)
        {
            return null;
        }

        Node? obj = null;
        if (pool.TryGetValue(audiotype, out var idle))
        {
            // An idle object goes only with its parent, the whole service.
            idle.RemoveAll(node => !node.IsAlive());
            if (idle is [var first, ..])
            {
                idle.RemoveAt(0);
                obj = first;
            }
        }

        obj ??= prefab.Instantiate(AudioTransform, made => made.Name = audiotype);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Waits so many seconds of game time, then recycles the object, when its parent is still there.</summary>
    public IEnumerator<Wait> AudioPlayFinished(float time, Node item, string audioname)
    {
        yield return Wait.Seconds(time);
        if (item.IsAlive() && audioname != "")
        {
            RecycleObj(item, audioname);
        }
    }

    protected override void OnWake() => current = this;

    protected override void OnStart()
    {
        pool = [];

        // Choosing the default voice style is the settings panel's work.
        World.Find<SetManager>(includeInactive: true)?.DefaultSet();
    }

    private void PlaySound(ConstPara.AudioType type, Node item, string audioname, bool isloop, float pitch)
    {
        if (!item.IsAlive() || GetObj(type.ToString()) is not { } obj)
        {
            return;
        }

        obj.Name = audioname;
        obj.Get<AudioItem>().audioType = type;
        var source = obj.Get<AudioSource>();
        if (source.IsPlaying)
        {
            source.Stop();
        }

        obj.SetParent(item);
        var spatial = type == ConstPara.AudioType.effect_3D;
        if (spatial)
        {
            // As the sound has always been placed: right for an item at the top of the scene.
            obj.Position = item.LocalPosition;
        }

        source.Clip = GetSound(audioname);
        source.Loop = isloop;
        source.PlayOnWake = true;
        source.Spatial = spatial ? 1 : 0;
        source.Pitch = pitch;
        source.Play();

        // The wait is the length at pitch 1: a higher pitch leaves the object idle a while, a lower one cuts it short.
        if (!isloop && Node.ActiveInTree)
        {
            Run(AudioPlayFinished(source.Clip?.Length ?? 0, item, audioname));
        }
    }
}
