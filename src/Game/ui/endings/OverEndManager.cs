namespace Lampkeeper.Game;

/// <summary>On a death animation: an event at its end shows the ending's buttons and tears the game down behind it.</summary>
public sealed class OverEndManager : Component
{
    private const string HeartbeatSound = "heartbeatRapid";
    private const string CaughtEnding = "chiyinKillEnd";

    /// <summary>The kind of ending this animation is.</summary>
    public ConstPara.PlayerOver playerOver;

    /// <summary>The animation is over: the buttons come up, and the game behind it ends.</summary>
    public void OverEnd()
    {
        if (playerOver is not (ConstPara.PlayerOver.boss or ConstPara.PlayerOver.foreword) || GameOverManager.instance.IfAlive() is not { } endings)
        {
            return;
        }

        // Rewards are served on Android only, so only there is the advert button worth showing.
        endings.ShowButtons(playerOver == ConstPara.PlayerOver.boss && App.Platform == Platform.Android);
        MainManager.instance.GameOver();
    }

    /// <summary>The general's kill has played: it leads on to the animation of being caught.</summary>
    public void BossAnimationState_End(string clip)
    {
        if (Current.HasSave)
        {
            Current.Save.isKilledByCY = true;
        }

        GameOverManager.instance.IfAlive()?.PlayOver(CaughtEnding);
        Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (playerOver != ConstPara.PlayerOver.boss)
        {
            return;
        }

        if (TryGet<Skeleton>() is { } skeleton)
        {
            skeleton.Completed.Remove(BossAnimationState_End);
            skeleton.Completed.Add(BossAnimationState_End);
            if (skeleton.StartClip is { } start)
            {
                skeleton.Play(start);
            }
        }

        // Without the service's heartbeat the source keeps the clip its content gave it.
        if (TryGet<AudioSource>() is { } source)
        {
            source.Clip = AudioManager.instance()?.GetSound(HeartbeatSound) ?? source.Clip;
            source.Loop = true;
            source.Play();
        }

        TutorialsManager.instance.IfAlive()?.DelInit();
    }

    protected override void OnDisable() => TryGet<Skeleton>()?.Completed.Remove(BossAnimationState_End);
}
