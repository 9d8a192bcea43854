namespace Lampkeeper.Game;

/// <summary>A fast-travel point: lit by the player's first touch, and from then on a destination of the travel panel.</summary>
public partial class TransformPoint : Component
{
    /// <summary>The point's name in the save and on its panel button.</summary>
    public string aeraName = "";

    /// <summary>Shown while the point is lit.</summary>
    public Node? light;

    protected override void OnEnable() => light?.SetActive(Current.Save.activeTransformPoint.Contains(aeraName));

    protected override void OnTriggerEnter(Collider other)
    {
        var lit = Current.Save.activeTransformPoint;
        if (other.Node.Tag != "Player" || lit.Contains(aeraName))
        {
            return;
        }

        light?.SetActive(true);
        if (Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, "lightUpTower", false, 1);
        }

        lit.Add(aeraName);
    }
}
