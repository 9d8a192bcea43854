namespace Lampkeeper.Game;

/// <summary>Plays the game's music and effects from pooled sound objects.</summary>
public partial class AudioManager : Component
{
    private static AudioManager? _instance;

    public static AudioManager? instance() => _instance;

    /// <summary>Plays a clip under <paramref name="item"/>.</summary>
    public void PlayAudio(ConstPara.AudioType type, Node? item, string audioname, bool isloop, float pitch)
    {
    }

    /// <summary>Stops and returns the sound object of that clip under <paramref name="item"/>.</summary>
    public void RecycleObj(Node? item, string audioname)
    {
    }

    /// <summary>Plays the music; "none" silences it.</summary>
    public void PlayBGM(string audioname)
    {
    }

    protected override void OnWake() => _instance = this;
}
