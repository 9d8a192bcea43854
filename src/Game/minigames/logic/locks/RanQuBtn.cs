namespace Lampkeeper.Game;

/// <summary>A stud of the button code: each press counts, flashes for half a second and clicks.</summary>
public sealed class RanQuBtn : Component
{
    private const float FlashSeconds = 0.5f;

    /// <summary>Presses since the code was last judged.</summary>
    public int curentClickTimes;

    private Node? Flash => Node.Children.FirstOrDefault();

    /// <summary>One press.</summary>
    public void OnClick()
    {
        curentClickTimes++;
        Flash?.SetActive(true);
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_3D, Camera.MainOrNull?.Node ?? Node, "DownMirBtn", false, 1);
        Run(waitHidenEff());
    }

    /// <summary>Hides the flash half a second after the press that started it.</summary>
    public IEnumerator<Wait> waitHidenEff()
    {
        yield return Wait.Seconds(FlashSeconds);
        Flash?.SetActive(false);
    }

    protected override void OnStart() => Flash?.SetActive(false);
}
