namespace Lampkeeper.Game;

/// <summary>
/// The death endings and the damage warnings. An ending is a video or an animation picked by the kind of death,
/// with a random pick among the variants "kind_0", "kind_1" ...; when it has played, its buttons offer to restart
/// from the last save or to return to the title. A warning is an animation over the play view that fades when the
/// player escapes and kills when it runs out.
/// </summary>
public partial class GameOverManager : Component
{
    private const string AdvertButton = "ADBut";

    public static GameOverManager? instance;

    /// <summary>The death animations, each named after its ending and hidden until it plays.</summary>
    public List<Node> overAnims = [];

    /// <summary>The death videos, each named after its ending.</summary>
    public List<Template> videoClips = [];

    /// <summary>The warning animations, each named after its warning.</summary>
    public List<Template> Warnings = [];

    /// <summary>The video screen, with the video player and an <see cref="OverVideoEndManager"/>.</summary>
    public Node? OverVideo;

    /// <summary>The buttons shown after an ending: restart, return, and the advert button "ADBut".</summary>
    public Node? Buttons;

    public Button? restartBut;

    public Button? returnBut;

    /// <summary>The death animation shown last.</summary>
    public Node? OverAnim;

    /// <summary>Plays the death ending of a kind; with nothing of the picked name, nothing shows.</summary>
    public void PlayOver(ConstPara.PlayerOver playerOver)
    {
        var name = EndingName(playerOver);
        var player = OverVideo?.TryGet<VideoPlayer>() ?? OverVideo?.Tree().Select(node => node.TryGet<VideoPlayer>()).FirstOrDefault(found => found != null);
        if (videoClips.Find(clip => clip.Name == name) is { } clip && OverVideo != null && player != null)
        {
            OverVideo.SetActive(true);
            player.Ended.Remove(VideoPlayEnd);
            player.Video = clip;
            player.Ended.Add(VideoPlayEnd);
            player.Play();
            OverVideo.TryGet<OverVideoEndManager>()?.playerOver = playerOver;
        }
        else
        {
            PlayOver(name);
        }

        TutorialsManager.instance.IfAlive()?.DelInit();
    }

    /// <summary>Shows the death animation of exactly this name; nothing when there is none.</summary>
    public void PlayOver(string animName)
    {
        if (overAnims.Find(anim => anim.IsAlive() && anim.Name == animName) is { } anim)
        {
            OverAnim = anim;
            anim.SetActive(true);
        }
    }

    /// <summary>Shows the buttons after an ending; the advert button only where rewards are served.</summary>
    public void ShowButtons(bool advert)
    {
        Buttons?.SetActive(true);
        Buttons?.Find(AdvertButton)?.SetActive(advert);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        returnBut?.Click.Add(ReturnDown);
        restartBut?.Click.RemoveAdded();
        restartBut?.Click.Add(RestartDown);
    }

    /// <summary>"kind_n" for one of the n endings whose names hold the kind, or the kind alone when none do.</summary>
    private string EndingName(ConstPara.PlayerOver playerOver)
    {
        var kind = playerOver.ToString();
        var count = videoClips.Count(clip => clip.Name.Contains(kind, StringComparison.Ordinal))
            + overAnims.Count(anim => anim.IsAlive() && anim.Name.Contains(kind, StringComparison.Ordinal));
        return count > 0 ? kind + "_" + Numbers.Text(Rng.Range(0, count)) : kind;
    }

    private void VideoPlayEnd()
    {
        OverVideo?.TryGet<OverVideoEndManager>()?.OverVideoEnd();
        OverVideo?.Tree().Select(node => node.TryGet<VideoPlayer>()).FirstOrDefault(found => found != null)?.Clear();
    }
}
