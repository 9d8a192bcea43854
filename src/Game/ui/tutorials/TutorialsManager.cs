namespace Lampkeeper.Game;

/// <summary>The tutorials that point the player at the next thing to do.</summary>
public partial class TutorialsManager : Component
{
    public static TutorialsManager? instance;

    /// <summary>A tutorial is running.</summary>
    public bool isTutorials;

    /// <summary>The topic of the running tutorial.</summary>
    public ConstPara.teachContent TeachContent;

    /// <summary>The first close-up interaction is over; the pointer moves on to the item panel.</summary>
    public bool isfirst;

    public void TutorialsStart(ConstPara.teachContent teachContent) => (isTutorials, TeachContent) = (true, teachContent);

    /// <summary>Ends the running tutorial.</summary>
    public void DelInit() => isTutorials = false;

    /// <summary>Ends the tutorial that shows, if any.</summary>
    public void TutorialsEnd() => isTutorials = false;

    protected override void OnWake() => instance = this;
}
