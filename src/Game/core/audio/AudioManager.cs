namespace Lampkeeper.Game;

/// <summary>The game's sound service: background music, effects by name and the chapter's voice clips.</summary>
public sealed partial class AudioManager : Component
{
    private static AudioManager? current;

    /// <summary>The voice clips of the loaded chapter.</summary>
    public List<SoundClip> Dubbings = [];

    public static AudioManager? instance() => current.IfAlive();

    public void PlayAudio(ConstPara.AudioType type, Node item, string audioname, bool isloop, float pitch)
    {
    }

    public void PlayBGM(string audioname)
    {
    }

    public void RecycleBGM()
    {
    }

    protected override void OnWake() => current = this;
}
