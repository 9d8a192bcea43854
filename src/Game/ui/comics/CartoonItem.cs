namespace Lampkeeper.Game;

/// <summary>
/// On a comic: its animator plays the clips "Page0", "Page1" ... and then "End". A click turns to the next page once
/// the one showing has played; the events of the clips play sounds, hand the stage back and hide the comic.
/// </summary>
public sealed partial class CartoonItem : Component, IPointerClick
{
    private const string PagePrefix = "Page";
    private const string EndClip = "End";

    /// <summary>The "turn the page" mark, shown while a page waits for its click.</summary>
    public Node? Next;

    private int page;
    private bool ending;
    private bool handedBack;

    /// <summary>The page showing, from 0.</summary>
    public int Page => page;

    public void OnPointerClick(PointerEvent pointer) => Turn();

    /// <summary>Goes on to the next page, or to the end after the last; nothing while a page still plays.</summary>
    public void Turn()
    {
        if (ending || TryGet<Animator>() is not { } animator || animator.IsPlaying)
        {
            return;
        }

        var next = PagePrefix + Numbers.Text(page + 1);
        if (animator.HasTrigger(next))
        {
            page++;
            animator.SetTrigger(next);
        }
        else
        {
            ending = true;
            animator.SetTrigger(EndClip);
        }

        Next?.SetActive(false);
    }

    /// <summary>Plays a flat effect from the main camera.</summary>
    public void playAudioClip(string clipName)
    {
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, clipName, false, 1);
        }
    }

    /// <summary>Resumes ("true") or pauses ("false") the music.</summary>
    public void triggerBGM(string isPlay)
    {
        if (bool.TryParse(isPlay.Trim(), out var play))
        {
            AudioManager.instance()?.PauseBGM(play);
        }
        else
        {
            Log.Error($"triggerBGM takes true or false, not \"{isPlay}\".");
        }
    }

    /// <summary>Hands the stage back, once for each showing of the comic.</summary>
    public void playNextCmd()
    {
        if (handedBack)
        {
            return;
        }

        handedBack = true;
        StageManager.instance.IfAlive()?.PlayNextCmd();
    }

    /// <summary>Hides the comic.</summary>
    public void AnimEnd() => Node.SetActive(false);

    protected override void OnEnable() => (page, ending, handedBack) = (0, false, false);

    protected override void OnUpdate() => Next?.SetActive(!ending && TryGet<Animator>() is { IsPlaying: false });
}
