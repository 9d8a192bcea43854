namespace Lampkeeper.Game;

/// <summary>
/// The travel panel: one button for each fast-travel point, usable once the point is lit, and a close button.
/// A journey fades out, loads the chosen side view and sets the player down at its "OriginPos_Trans"; in chapter
/// 3 the bearers now and then stray into the market's outskirts instead.
/// </summary>
public partial class LoopMapManager : Component
{
    private const string TravelMark = "OriginPos_Trans";
    private static readonly Vector3 FallbackPosition = new(0, 0.8f, 0);

    public static LoopMapManager? instance;

    /// <summary>One button per destination, named after its point's <c>aeraName</c>, with a child "Light".</summary>
    public Node? btnRoot;

    /// <summary>The panel shown while the map is open.</summary>
    public Node? content;

    public bool isOpenContent;

    public void Open()
    {
        Sound("click_addtive");
        PlayerManager.instance.IfAlive()?.playerStopCtl(false);
        isOpenContent = true;
        content?.SetActive(true);
        UpdateBtnShow();
    }

    /// <summary>A destination can be chosen, and its light shows, exactly when its point is lit.</summary>
    public void UpdateBtnShow()
    {
        foreach (var child in btnRoot?.Children ?? [])
        {
            var isLit = Current.Save.activeTransformPoint.Contains(child.Name);
            child.TryGet<Button>()?.Interactable = isLit;
            child.Find("Light")?.SetActive(isLit);
        }
    }

    public void TransformToOtherAear(string targetSceneName)
    {
        // A destination pressed as the game goes back to the title has no save to carry her in.
        if (!Current.HasSave)
        {
            return;
        }

        foreach (var child in btnRoot?.Children ?? [])
        {
            child.TryGet<Button>()?.Interactable = false;
        }

        Sound("click_addtive");
        FirstPersonScene.Fade("In");
        var save = Current.Save;
        if (Rng.Range(0, 13) == 4 && save.chacpter == "3")
        {
            AudioManager.instance()?.PlayBGM("Ambient_8");
            save.BGM = "Ambient_8";
            Run(waitToTrans("3_" + Numbers.Text(17 + Rng.Range(0, 2)), true));
        }
        else
        {
            ToolUIManager.instance.IfAlive()?.desBagUI();
            Run(waitToTrans(targetSceneName, false));
        }
    }

    public void Close()
    {
        Sound("click_passive");
        if (StageManager.instance.stage == null)
        {
            PlayerManager.instance.IfAlive()?.playerStopCtl(true);
        }

        isOpenContent = false;
        content?.SetActive(false);
    }

    protected override void OnWake() => instance = this;

    private static void Sound(string clip)
    {
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, clip, false, 1);
        }
    }

    private IEnumerator<Wait> waitToTrans(string targetSceneName, bool isRandomT)
    {
        yield return Wait.Seconds(ConstPara.instance().FadeTime);
        Close();
        FirstPersonScene.Fade("Out");
        var hub = MainManager.instance;
        hub.LoadScene(targetSceneName, ConstPara.GameMode.hor, false);
        var player = hub.Player;
        if (isRandomT)
        {
            if (Current.Save.isFirstRandomTrans)
            {
                hub.additiveTriggerInteractivePoint("541");
                Current.Save.isFirstRandomTrans = false;
            }

            PlayerManager.instance.IfAlive()?.exchangeSkin("role1skin1");
            player?.Position = Fallback(hub);
        }
        else if (hub.Scene?.Tree().FirstOrDefault(node => node.Name == TravelMark && node.ActiveInTree) is { } mark)
        {
            player?.Position = mark.Position;
        }
        else
        {
            Log.Info("目标场景没有传送点");
            player?.Position = Fallback(hub);
        }
    }

    /// <summary>x = 0 of the room, standing on its walking line (the height of its start mark) when it has one.</summary>
    private static Vector3 Fallback(MainManager hub) =>
        hub.Scene?.Find("Other/OrginPos") is { } start ? FallbackPosition with { Y = start.Position.Y } : FallbackPosition;
}
