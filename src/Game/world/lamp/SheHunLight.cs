namespace Lampkeeper.Game;

/// <summary>
/// The soul lamp's light in a dark view: each frame the points it reaches turn usable, and a point that starts
/// by itself starts as soon as the light touches it. The others are out of reach.
/// </summary>
public sealed class SheHunLight : Component
{
    private const float Reach = 1.5f;

    private static readonly Color Unlit = new(0.9f, 0.2f, 0.15f);
    private static readonly Color Lit = new(0.3f, 0.9f, 0.4f);

    /// <summary>The points of the view that only the light reveals, handed over by the view.</summary>
    public InteractPoint[] igs = [];

    /// <summary>The light-reach step.</summary>
    public void checkLightLine()
    {
        foreach (var point in igs.Where(point => point.IsAlive()))
        {
            Mark(point.Node, Unlit, InteractPoint.UnlitTag);
        }

        foreach (var collider in Physics.InCircle(Node.Position.XY(), Reach))
        {
            var node = collider.Node;
            if (node.Tag != InteractPoint.UnlitTag)
            {
                continue;
            }

            Mark(node, Lit, InteractPoint.PointTag);
            if (node.TryGet<InteractPoint>() is { modle.type: InteractiveModle.interactiveType.passive } point)
            {
                point.StartInteract();
            }
        }
    }

    protected override void OnUpdate()
    {
        if (StageManager.instance.IfAlive()?.stage != null || (Current.HasSave && Current.Save.shehunLightCurentPower <= 0))
        {
            return;
        }

        checkLightLine();
    }

    protected override void OnDisable()
    {
        foreach (var point in igs.Where(point => point.IsAlive()))
        {
            point.Node.Tag = InteractPoint.UnlitTag;
        }
    }

    // A point's own picture shows whether the light reaches it; pictures under "Look" keep their colours.
    private static void Mark(Node point, Color color, string tag)
    {
        point.Tag = tag;
        if (point.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = color.WithAlpha(sprite.Color.A);
        }
    }
}
