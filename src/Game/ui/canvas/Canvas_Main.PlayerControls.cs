namespace Lampkeeper.Game;

/// <summary>The play HUD's controls that the side-view player wires to itself.</summary>
public partial class Canvas_Main
{
    /// <summary>The phone hold keys, in the move-key group.</summary>
    public ButtonPress? LeftMoveBut, RightMoveBut, UpMoveBut, DownMoveBut;

    /// <summary>The run button's looks: [0] walking, [1] running.</summary>
    public List<Picture> StatusSprites = [];

    /// <summary>The notebook is open; the desktop's direction keys rest meanwhile.</summary>
    public bool isOpenNote;
}
