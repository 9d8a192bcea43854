namespace Lampkeeper.Game;

public partial class InteractPoint
{
    /// <summary><see cref="Init"/> has run.</summary>
    public bool isInited;

    /// <summary>The point's row; null when the table has none.</summary>
    public InteractiveModle? modle;

    /// <summary>Road points cannot be used while the boss is out.</summary>
    public bool isSealed;

    /// <summary>Binds the point to its row and registers it, unless it is used up already.</summary>
    public void Init()
    {
        isInited = true;
        modle = DataManager.Instance.interacts.GetValueOrDefault(iid);
        if (modle?.IsUsedUp() == true)
        {
            Node.Destroy();
            return;
        }

        MainManager.instance.interactPoints[iid] = this;
    }

    /// <summary>Plays the stage of the highest index whose term holds, unless a stage plays already.</summary>
    public void StartInteract()
    {
        if (StageManager.instance.IfAlive() is not { stage: null } stage || modle == null)
        {
            return;
        }

        for (var index = modle.cmds.Count - 1; index >= 0; index--)
        {
            if (modle.CanPlayStage(index))
            {
                stage.startStagePlay(Node, modle, index);
                return;
            }
        }
    }

    /// <summary>The point's destroy terms hold now.</summary>
    public bool isDesPoint() => modle?.IsUsedUp() == true;

    public void sealPoint(bool isSeal) => isSealed = isSeal;
}
