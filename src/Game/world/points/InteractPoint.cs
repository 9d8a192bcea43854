namespace Lampkeeper.Game;

/// <summary>A place in a scene bound to a row of the interact table; touching it plays one of its stages.</summary>
public partial class InteractPoint : Component
{
    /// <summary>The id of the interact table's row.</summary>
    public string iid = "";

    /// <summary>The row, once bound.</summary>
    public InteractiveModle? modle;

    /// <summary><see cref="Init"/> has run.</summary>
    public bool isInited;

    /// <summary>Binds the row and registers the point.</summary>
    public void Init()
    {
        isInited = true;
        modle = DataManager.Instance.interacts.GetValueOrDefault(iid);
        MainManager.instance.interactPoints[iid] = this;
    }

    /// <summary>Plays the stage of the highest index whose term holds; nothing while a stage plays.</summary>
    public void StartInteract()
    {
        if (StageManager.instance.stage != null || modle == null)
        {
            return;
        }

        for (var index = modle.cmds.Count - 1; index >= 0; index--)
        {
            if (modle.CanPlayStage(index))
            {
                StageManager.instance.startStagePlay(this, modle, index);
                return;
            }
        }
    }
}
