namespace Lampkeeper.Game;

public partial class StageManager
{
    /// <summary>Starts a point's stage.</summary>
    public void startStagePlay(InteractPoint go, InteractiveModle modle, int cIndex)
    {
        (stage, curInterractpoint, cmdIndex) = (modle, go, cIndex);
        cmds.Clear();
        cmds.AddRange(modle.cmds[cIndex].Split('%'));
        playIndex = 0;
    }

    /// <summary>Hands the stage on to its next command; nothing while no stage plays.</summary>
    public void PlayNextCmd()
    {
        if (stage is not { } finished)
        {
            return;
        }

        if (DataManager.Instance.player is { } player)
        {
            var stages = player.finishedInteractPoint.TryGetValue(finished.id, out var list)
                ? list
                : player.finishedInteractPoint[finished.id] = [];
            if (!stages.Contains(Numbers.Text(cmdIndex)))
            {
                stages.Add(Numbers.Text(cmdIndex));
            }
        }

        stage = null;
        MainManager.instance.UpdateInteractPointsState();
        MainManager.instance.UpdateSceneItemsState();
        endStage?.Invoke([]);
    }

    /// <summary>Drops the stage that plays, without ending it.</summary>
    public void desInit()
    {
        stage = null;
        curInterractpoint = null;
    }

    protected override void OnWake() => instance = this;
}
