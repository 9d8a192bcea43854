namespace Lampkeeper.Game;

public sealed partial class AudioManager
{
    private const string VoiceName = "dugClip";

    /// <summary>Plays a voice line on the voice object under the main camera; a line still playing is cut off.</summary>
    /// <param name="item">Not used: voice lines are heard the same everywhere.</param>
    /// <param name="isloop">Not used: a voice line plays once.</param>
    public void PlayDubbing(ConstPara.AudioType type, Node? item, string audioname, bool isloop, float pitch)
    {
        if (GetDubbing(audioname) is not { } clip)
        {
            Log.Warning("查无配音");
            return;
        }

        if (!currentDugAudio.IsAlive())
        {
            if (GetObj(type.ToString()) is not { } obj)
            {
                return;
            }

            currentDugAudio = obj;
            obj.Name = VoiceName;
            obj.Get<AudioItem>().audioType = type;
            obj.SetParent(MainCamera);
        }

        var source = currentDugAudio.Get<AudioSource>();
        (source.Loop, source.PlayOnWake, source.Spatial, source.Pitch) = (false, false, 0, pitch);
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Fades the sound named <paramref name="Audioname1"/> under <paramref name="item"/> halfway down, then turns it into the other clip and back up.</summary>
    public void AudioTOAudio(Node item, string Audioname1, string Audioname2, float time)
    {
        if (item.IfAlive()?.Children.FirstOrDefault(child => child.Name == Audioname1)?.TryGet<AudioSource>() is not { } source)
        {
            return;
        }

        source.FadeTo(0.5f, time).OnComplete(() =>
        {
            source.Clip = GetSound(Audioname2);
            source.Node.Name = Audioname2;
            source.Play();
            source.FadeTo(1, time);
        });
    }
}
