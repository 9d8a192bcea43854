namespace Lampkeeper.Game;

public partial class PlayerManager
{
    private static readonly Dictionary<InteractPoint.interactivePointIconType, string> PromptIcons = new()
    {
        [InteractPoint.interactivePointIconType.normal] = "UI_button_1",
        [InteractPoint.interactivePointIconType.check] = "UI_button_44",
        [InteractPoint.interactivePointIconType.walk] = "UI_button_43",
    };

    protected override void OnTriggerEnter(Collider other)
    {
        var thing = other.Node;
        switch (thing.Tag)
        {
            case InteractPoint.PointTag:
                EnterPoint(thing);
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
        if (other.Node.Tag == InteractPoint.PointTag)
        {
            isPlayerInInteractPoint = false;
            Canvas_Main.Existing?.CmdPlayerHUD_image(false, "");
            curInteractModle = null;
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
