namespace Lampkeeper.Game;

/// <summary>
/// A floor trap: a sensor that springs it once, and three attack areas of which one shows near it. The area's
/// animation arms it ("setTrapEff true"), disarms it ("setTrapEff false") and removes the trap ("endTrap").
/// </summary>
public sealed class Trap : Component
{
    private const float Spread = 2;

    /// <summary>Carries the sensor's box, switched off when the trap springs.</summary>
    public Node? checkBox;

    /// <summary>Parent of the attack areas "area_0" to "area_2".</summary>
    public Node? atkRoot;

    /// <summary>The area chosen when sprung.</summary>
    public TrapAtk? curentTrap;

    public void TrapTrigger()
    {
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Camera.Main.Node, "TrapTrigger", false, 1);
        if (checkBox?.TryGet<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        if (atkRoot?.Find("area_" + Rng.Range(0, 3)) is not { } area)
        {
            return;
        }

        area.SetActive(true);
        area.Position = area.Position with { X = Rng.Range(Node.Position.X - Spread, Node.Position.X + Spread) };
        curentTrap = area.TryGet<TrapAtk>();
    }

    public void setTrapEffect(string isEffect)
    {
        if (curentTrap != null && bool.TryParse(isEffect, out var on))
        {
            curentTrap.isAtkEffect = on;
        }
    }

    public void des() => Node.Destroy();
}
