namespace Lampkeeper.Game;

public partial class MainManager
{
    /// <summary>Starts an interact point from code; one that no scene holds is made for the occasion.</summary>
    public void additiveTriggerInteractivePoint(string iid)
    {
        if (interactPoints.TryGetValue(iid, out var point))
        {
            point.StartInteract();
            return;
        }

        Log.Warning("无目标交互点,临时创建,将不会保存");
        var made = new Node("InteractPoint00").Add<InteractPoint>(made => made.iid = iid);
        made.Init();
        made.StartInteract();
    }
}
