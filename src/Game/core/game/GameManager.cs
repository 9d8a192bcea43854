namespace Lampkeeper.Game;

/// <summary>Records the mini-games that are solved and runs the fixed follow-up of each.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>The herbs of the herb-picking game, which it uses up.</summary>
    private static readonly string[] Herbs = [.. Enumerable.Range(106, 12).Select(Numbers.Text)];

    /// <summary>The games whose follow-up only starts an interact point.</summary>
    private static readonly Dictionary<ConstPara.smallGame, string> Points = new()
    {
        [ConstPara.smallGame.waterConnection] = "23",
        [ConstPara.smallGame.sudoKu] = "40",
        [ConstPara.smallGame.airGunGame] = "38",
        [ConstPara.smallGame.kaleidoscopeGame] = "39",
        [ConstPara.smallGame.openLock] = "69",
    };

    public static GameManager? instance;

    /// <summary>
    /// Records a solved mini-game once, runs its follow-up and autosaves. Skipped and solved games are alike.
    /// With no save loaded there is nothing to record, and nothing happens.
    /// </summary>
    public void FinishGame(ConstPara.smallGame game, bool isSkipFinsh)
    {
        if (!Current.HasSave)
        {
            Log.Warning($"没有存档,不记录游戏 {game}");
            return;
        }

        var finished = Current.Player.finishedSmallGame;
        var key = Numbers.Text((int)game);
        if (finished.Contains(key))
        {
            Log.Info("已保存过该游戏点");
            return;
        }

        finished.Add(key);
        FollowUp(game);

        // The solved board may show what follows from the win, such as the outcome point to touch.
        MainManager.instance.UpdateSceneItemsState();
        MainManager.instance.autoSaveData();
    }

    protected override void OnWake() => instance = this;

    private static void FollowUp(ConstPara.smallGame game)
    {
        var hub = MainManager.instance;
        switch (game)
        {
            case ConstPara.smallGame.Weigh:
                hub.GainTool("58");
                Canvas_Main.instance.OpenGainToolPanle("58");
                hub.autoSaveData();
                break;
            case ConstPara.smallGame.Stir:
                Current.Player.hasTools.Remove("28");
                hub.additiveTriggerInteractivePoint("160");
                break;
            case ConstPara.smallGame.pickZhongYao:
                hub.additiveTriggerInteractivePoint("336");
                var player = Current.Player;
                foreach (var herb in Herbs.Where(player.hasTools.Remove))
                {
                    player.usedTools.Add(herb);
                }

                break;
            case var other when Points.TryGetValue(other, out var point):
                hub.additiveTriggerInteractivePoint(point);
                break;
        }
    }
}
