namespace Lampkeeper.Game;

/// <summary>
/// A length of gutter. It holds water when its feeders do and its valves are open; its first child is the water
/// seen in it. A source always holds water; the outlet is the one whose water wins the game.
/// </summary>
public sealed class WaterPipe : Component
{
    private const float FillSeconds = 0.25f;

    public bool isWater;

    public bool isWaterExit;

    public bool isWaterEnter;

    /// <summary>The gutters that feed this one.</summary>
    public List<WaterPipe> Connector = [];

    /// <summary>The valves, and the main tap, that must all be open for water to pass in.</summary>
    public List<WaterSwitch> Switchs = [];

    private Node? Look => Node.Children.Count > 0 ? Node.Children[0] : null;

    /// <summary>Back to the built level: only the sources hold water.</summary>
    public void PipelineInit()
    {
        isWater = isWaterEnter;
        if (Look is { } look)
        {
            look.KillTweensBelow();
            look.SetActive(isWaterEnter);
            SetAlpha(look, 1);
        }

        if (isWaterExit && WaterConnectionManager.instance is { } manager)
        {
            manager.ExitWaterPipe = this;
        }
    }

    /// <summary>One step of the flow pass.</summary>
    public void SetHaveWater(float delay)
    {
        var have = Switchs.Count == 0
            ? WaterConnectionManager.IsHaveWater(Connector)
            : WaterConnectionManager.IsSwitchHaveWater(Connector) && WaterConnectionManager.IsSwitchClose(Switchs);
        WaterPipeChange(have, delay);
    }

    /// <summary>Takes the pass's verdict; the water is seen running in after the gutters before it.</summary>
    public void WaterPipeChange(bool have, float delay = 0)
    {
        if (isWaterEnter)
        {
            return;
        }

        isWater = have;
        if (Look is { } look)
        {
            look.SetActive(have);
            if (have)
            {
                foreach (var visual in look.FindAllBelow<Visual>())
                {
                    visual.Alpha = 0;
                    visual.FadeTo(1, FillSeconds).Delayed(delay);
                }
            }
        }

        if (isWaterExit)
        {
            WaterConnectionManager.instance?.GameDecide();
        }
    }

    private static void SetAlpha(Node look, float alpha)
    {
        foreach (var visual in look.FindAllBelow<Visual>(includeInactive: true))
        {
            visual.Alpha = alpha;
        }
    }
}
