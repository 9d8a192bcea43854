namespace Lampkeeper.Game;

public partial class GameOverManager
{
    /// <summary>The death ending's restart: the last save is loaded again.</summary>
    public void RestartDown()
    {
        HideEnding();
        Canvas_Main.Existing?.ClosePlayPanels();
        MainManager.instance.ReStartGame();
    }

    /// <summary>The death ending's return to the title screen.</summary>
    public void ReturnDown()
    {
        HideEnding();
        MainManager.instance.BackToMainMeau();
    }

    /// <summary>The advert button: a restart with a longer protection, where rewards are served.</summary>
    public void bossAdBtn() => AdvertisingManager.instance.IfAlive()?.OnClickRewardVideoAD([ConstPara.adAwardType.bossStop]);

    public void AdvertisingDown()
    {
    }

    /// <summary>
    /// Puts away the death ending and its buttons: every death animation, as a second death can come while the
    /// first one's still stands, once the game has been loaded from the settings behind it.
    /// </summary>
    public void HideEnding()
    {
        if (OverVideo is { Active: true })
        {
            OverVideo.Tree().Select(node => node.TryGet<VideoPlayer>()).FirstOrDefault(found => found != null)?.Ended.Remove(VideoPlayEnd);
            OverVideo.SetActive(false);
        }

        foreach (var anim in overAnims)
        {
            anim.IfAlive()?.SetActive(false);
        }

        Buttons?.SetActive(false);
    }
}
