namespace Lampkeeper.Game;

/// <summary>Scales a close-up designed for a phone's screen to fit a tablet's.</summary>
public partial class FirstPersonSceneAdditive : Component
{
    /// <summary>The size the view was designed for, in pixels.</summary>
    public float oriWidth = 2560;

    public float oriHeight = 1440;

    /// <summary>An extra factor on the fitted scale.</summary>
    public float addtiveOffset = 1;

    /// <summary>The scale last applied.</summary>
    public float additiveVaule = 1;

    private const float TabletInches = 7;

    /// <summary>Whether a screen of this many pixels at this density is a tablet's: seven inches across or more.</summary>
    public static bool IsTablet(Vector2 screen, float dpi) => screen.Length() / dpi >= TabletInches;

    /// <summary>The factor that fits the design into a screen: by width when the design is wider, else by height.</summary>
    public float FitScale(Vector2 screen) =>
        (oriWidth / oriHeight > screen.X / screen.Y ? screen.X / oriWidth : screen.Y / oriHeight) * addtiveOffset;

    public bool isIpad()
    {
        var tablet = IsTablet(Screen.Size, Screen.Dpi);
        Log.Info(tablet ? "平板" : "手机");
        return tablet;
    }

    /// <summary>On a tablet, scales the view to fit the screen.</summary>
    public void additiveScale()
    {
        if (!isIpad())
        {
            return;
        }

        additiveVaule = FitScale(Screen.Size);
        Node.LocalScale = new(Node.LocalScale.X * additiveVaule, Node.LocalScale.Y * additiveVaule, 1);
    }

    protected override void OnStart() => additiveScale();
}
