namespace Lampkeeper.Game;

public partial class MainManager
{
    /// <summary>Starts an interact point from code; a stage that plays is ended as finished first.</summary>
    public void additiveTriggerInteractivePoint(string iid)
    {
        if (!interactPoints.TryGetValue(iid, out var point) || !point.IsAlive())
        {
            Log.Warning("交互点未赋值");
            return;
        }

        StageManager.instance.IfAlive()?.PlayNextCmd();
        point.StartInteract();
    }
}
