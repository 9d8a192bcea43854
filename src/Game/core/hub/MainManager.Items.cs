namespace Lampkeeper.Game;

/// <summary>The hub's entries for starting points from code, for mini-game skips and for a note's hint pages.</summary>
public partial class MainManager
{
    /// <summary>The node of a point that no loaded scene holds.</summary>
    public const string TemporaryPoint = "InteractPoint00";

    /// <summary>Starts an interact point from code; one that no scene holds is made for the occasion.</summary>
    public void additiveTriggerInteractivePoint(string iid)
    {
        if (interactPoints.TryGetValue(iid, out var point))
        {
            point.StartInteract();
            return;
        }

        Log.Warning("无目标交互点,临时创建,将不会保存");
        var made = new Node(TemporaryPoint).Add<InteractPoint>(made => made.iid = iid);
        made.Init();
        made.StartInteract();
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
