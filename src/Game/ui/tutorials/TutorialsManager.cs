namespace Lampkeeper.Game;

/// <summary>The tutorial overlay.</summary>
public partial class TutorialsManager : Component
{
    public static TutorialsManager? instance;

    /// <summary>A tutorial shows.</summary>
    public bool isTutorials;

    public ConstPara.teachContent TeachContent;

    public void TutorialsStart(ConstPara.teachContent t) => (isTutorials, TeachContent) = (true, t);

    /// <summary>Ends the tutorial that shows, if any.</summary>
    public void TutorialsEnd() => isTutorials = false;

    protected override void OnWake() => instance = this;
}
