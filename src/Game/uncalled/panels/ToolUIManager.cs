namespace Lampkeeper.Game;

/// <summary>The drag watcher's switch, which nothing turns off, and its instance under its other name.</summary>
public partial class ToolUIManager
{
    public static ToolUIManager _instance => instance!;

    public void SetCtrState(bool state) => isCanCtr = state;
}
