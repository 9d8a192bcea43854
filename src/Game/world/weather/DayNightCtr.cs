namespace Lampkeeper.Game;

/// <summary>Gives a sprite, a light or an object its dusk or night look from the save's time line, each time it is enabled.</summary>
public sealed class DayNightCtr : Component
{
    public LookType curType = LookType.sp;

    /// <summary>The sprite's pictures, by time line.</summary>
    public Picture[] dayNightSp = [];

    /// <summary>The light's colours, by time line.</summary>
    public Color[] dayNightLightColor = [];

    public Sprite? spriteRenderer;

    public Light? light;

    /// <summary>What the look changes: a sprite's picture, a light's colour, a light lit only at night, or a sprite shown only at dusk.</summary>
    public enum LookType { sp = 1, light = 2, nightLight = 4, dayObj = 8 }

    protected override void OnStart()
    {
        try
        {
            if (curType is LookType.sp or LookType.dayObj)
            {
                spriteRenderer = Get<Sprite>();
            }
            else if (curType is LookType.light or LookType.nightLight)
            {
                light = Get<Light>();
            }
        }
        catch (Exception failure)
        {
            Log.Warning("昼夜系统赋值出错:" + failure.Message);
        }
    }

    protected override void OnEnable() => Run(ApplyLater());

    // The renderer is taken at start, which comes after this enable.
    private IEnumerator<Wait> ApplyLater()
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        if (Node.ActiveInTree && Current.HasSave)
        {
            Apply(Current.Save.curTimeLine);
        }
    }

    private void Apply(ConstPara.dayTimeLine timeLine)
    {
        var t = (int)timeLine;
        try
        {
            switch (curType)
            {
                case LookType.sp:
                    spriteRenderer!.Picture = dayNightSp[t];
                    break;
                case LookType.light:
                    light!.Color = dayNightLightColor[t];
                    break;
                case LookType.nightLight:
                    light!.Enabled = timeLine == ConstPara.dayTimeLine.night;
                    break;
                case LookType.dayObj:
                    spriteRenderer!.Enabled = timeLine == ConstPara.dayTimeLine.dusk;
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Warning(Node.Name + "昼夜表现切换报错:" + failure.Message);
        }
    }
}
