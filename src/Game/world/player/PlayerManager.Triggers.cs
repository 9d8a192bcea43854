namespace Lampkeeper.Game;

public partial class PlayerManager
{
    private static readonly Dictionary<InteractPoint.interactivePointIconType, string> PromptIcons = new()
    {
        [InteractPoint.interactivePointIconType.normal] = "UI_button_1",
        [InteractPoint.interactivePointIconType.check] = "UI_button_44",
        [InteractPoint.interactivePointIconType.walk] = "UI_button_43",
    };

    // The points her colliders touch, once for each collider that touches it: she has two, and they can leave a box
    // one after the other.
    private readonly List<Node> touchedPoints = [];

    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.Node;
        switch (thing.Tag)
        {
            case InteractPoint.PointTag:
                touchedPoints.Add(thing);
                if (touchedPoints.Count(node => node == thing) == 1)
                {
                    EnterPoint(thing);
                }

                break;
            case "bomb" when BattlefieldManager.FirstHit():
                playerStopCtl(false);
                GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.foreword);
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node is { Tag: "RoleWalk" } thing && thing.TryGet<PlayerRoleWalk>() is { } floor)
        {
            ChangeFloor(floor.roleWalk);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != InteractPoint.PointTag || !touchedPoints.Remove(other.Node) || touchedPoints.Contains(other.Node))
        {
            return;
        }

        touchedPoints.RemoveAll(node => !node.IsAlive());
        if (curInteractModle.IfAlive()?.Node is { } current && current != other.Node && touchedPoints.Contains(current))
        {
            return;
        }

        isPlayerInInteractPoint = false;
        Canvas_Main.Existing?.CmdPlayerHUD_image(false, "");
        curInteractModle = null;

        // Still inside another box (they overlap, or she came out of a close-up onto it): that point is at hand again.
        if (touchedPoints.LastOrDefault(node => node.ActiveInTree && node.TryGet<InteractPoint>()?.modle?.type != InteractiveModle.interactiveType.passive) is { } next)
        {
            EnterPoint(next);
        }
    }

    private void EnterPoint(Node thing)
    {
        isPlayerInInteractPoint = true;
        if (thing.TryGet<InteractPoint>() is not { } point)
        {
            Log.Info("交互点没有赋值");
            return;
        }

        // A point whose id has no row has nothing to start or prompt.
        if (point.modle == null)
        {
            Log.Warning($"交互点 {point.iid} 没有配置，已跳过");
            return;
        }

        curInteractModle = point;
        if (point.modle.type == InteractiveModle.interactiveType.passive)
        {
            point.StartInteract();
        }
        else if (PromptIcons.TryGetValue(point.iconType, out var icon))
        {
            Canvas_Main.Existing?.CmdPlayerHUD_image(true, icon);
        }
    }
}
