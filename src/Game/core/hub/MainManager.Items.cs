namespace Lampkeeper.Game;

/// <summary>The hub's entries for starting points from code, for mini-game skips and for a note's hint pages.</summary>
public partial class MainManager
{
    /// <summary>The node of a point that no loaded scene holds.</summary>
    public const string TemporaryPoint = "InteractPoint00";

    /// <summary>Starts a point; one that no loaded scene holds is made for the while, and not kept.</summary>
    public void additiveTriggerInteractivePoint(string iid)
    {
        if (interactPoints.ContainsKey(iid))
        {
            return;
        }

        Log.Info("无目标交互点,临时创建,将不会保存");
        new Node(TemporaryPoint).Add<InteractPoint>(point => point.iid = iid);
    }

    /// <summary>A granted skip only marks the save; the mini-game itself finishes through its own skip.</summary>
    public void GameSkip(ConstPara.smallGame smallGame)
    {
        if (Current.HasSave)
        {
            Current.Save.isPressSkipBtn = true;
        }
    }

    /// <summary>The chapter's hint pages whose names contain a note's name, in their order.</summary>
    public List<Picture> getNoteIntroductionByName(string noteName) =>
        [.. noteIntroduction.Where(page => page.Name.Contains(noteName, StringComparison.Ordinal))];
}
