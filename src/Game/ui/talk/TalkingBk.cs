namespace Lampkeeper.Game;

/// <summary>
/// The text area of the talk board. It types one line while the line's voice or the talk sound plays; the first
/// press completes the typing, the next closes the board and hands the stage back.
/// </summary>
public sealed partial class TalkingBk : Component
{
    private const string StartSound = "talkingBk";
    private const string ConfirmSound = "talkingConfirm";

    /// <summary>Where the line is typed.</summary>
    public Text? TalkContent;

    /// <summary>Typing speed, in characters a second.</summary>
    public float Speed = 0.1f;

    /// <summary>The mark that the line is complete, hidden while it types.</summary>
    public Node? subscript;

    /// <summary>The typing under way.</summary>
    public Tween? dgAnim;

    /// <summary>The line is complete: the next press closes the board.</summary>
    public bool isText;

    /// <summary>The row whose voice plays; null when the line plays no voice.</summary>
    public TalkModle? Talk;

    /// <summary>Shows one talk row: its speaker's name followed at once by its text.</summary>
    public void TalkContentText(TalkModle talk)
    {
        var audio = AudioManager.instance();
        if (audio is { isdub: true } && talk.dubFileName.Length > 0)
        {
            Talk = talk;
            audio.PlayDubbing(ConstPara.AudioType.effect_2D, Node, talk.dubFileName, false, 1);
            audio.setBgmVolum(true);
        }
        else
        {
            Talk = null;
            PlayUnderCamera(StartSound);
        }

        TypeOut(talk.name + DataManager.Instance.getTextByLanguage(talk.languageID), null);
        if (Current.HasSave && !Current.Save.thinkTalks.Contains(talk.languageID))
        {
            Current.Save.thinkTalks.Add(talk.languageID);
        }
    }

    /// <summary>The press on the box: completes the line, or closes the board once it is complete.</summary>
    public void ButDown()
    {
        // A board shown without a line has nothing to complete, so its first press closes it.
        if (!isText && dgAnim is { IsPlaying: true })
        {
            dgAnim.Complete();
            return;
        }

        var audio = AudioManager.instance();
        if (audio is { isdub: true } && audio.currentDugAudio.IsAlive())
        {
            audio.currentDugAudio.TryGet<AudioSource>()?.Stop();
        }

        Talk = null;
        PlayUnderCamera(ConfirmSound);
        Canvas_Main.instance.PlayTalkingNext();
    }

    protected override void OnStart() => TryGet<Button>()?.Click.Add(ButDown);

    private void TypeOut(string text, Action? done)
    {
        isText = false;
        subscript?.SetActive(false);
        dgAnim?.Kill();
        if (TalkContent == null)
        {
            Complete(done);
            return;
        }

        dgAnim = TalkContent.Type(text, Speed > 0 ? text.Length / Speed : 0).OnComplete(() => Complete(done));
    }

    private void Complete(Action? done)
    {
        subscript?.SetActive(true);
        isText = true;
        done?.Invoke();
    }

    private static void PlayUnderCamera(string sound)
    {
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, sound, false, 1);
        }
    }
}
