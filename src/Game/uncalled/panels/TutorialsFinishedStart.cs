namespace Lampkeeper.Game;

/// <summary>On a content object: once it shows, the tutorial it names starts again half a second later, unless finished.</summary>
public sealed class TutorialsFinishedStart : Component
{
    public ConstPara.teachContent TeachContent;

    protected override void OnEnable()
    {
        if (!Current.HasSave || Current.Player.finishedTeach.Contains(TeachContent.ToString())
            || TutorialsManager.instance.IfAlive() is not { isTutorials: true })
        {
            return;
        }

        After(ConstPara.instance().FadeTime, () => TutorialsManager.instance.IfAlive()?.TutorialsStart(TeachContent));
    }
}
