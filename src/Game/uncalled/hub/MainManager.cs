namespace Lampkeeper.Game;

/// <summary>Parts of the hub that only a control bound in the content, or a future caller, would reach.</summary>
public partial class MainManager
{
    /// <summary>Whether any current touch is over the user interface.</summary>
    public static bool UITest()
    {
        var touched = Input.Touches.Any(touch => Pointer.IsOverWidget(touch.Position));
        if (touched)
        {
            Log.Info("触摸到UI");
        }

        return touched;
    }

    /// <summary>Whether a press at <paramref name="position"/> lands on the user interface.</summary>
    public static bool UITest(Vector3 pressPosition, Vector3 position) => Pointer.IsOverWidget(position.XY());

    public static bool isEven(int value) => value % 2 == 0;

    public static bool isOdd(int value) => value % 2 != 0;

    /// <summary>Shows or hides the cursor; locked, it is kept in the window while shown.</summary>
    public void SetCursor(bool _cursorState, bool _isLocked)
    {
        App.Window.CursorVisible = _cursorState;
        App.Window.CursorConfined = _isLocked;
    }

    /// <summary>A held tool changes a registered prop into the tool of the prop's id.</summary>
    public void ExchangeItem(string tid0, string siid)
    {
        if (!Current.Player.hasTools.Contains(tid0) || !sceneItems.TryGetValue(siid, out var item))
        {
            Log.Info("查无此道具");
            return;
        }

        item.updateSelfState();
        GainTool(siid);
        BackPackManager.instance?.InsProfab();
    }

    /// <summary>Goes back to the splash panel, leaving a game that runs.</summary>
    public void BackToLoginPanle()
    {
        Log.Info("返回主界面");
        var canvas = Canvas_Main.instance;
        if (canvas?.loginPanle?.Active != true)
        {
            BackToMainMeau();
        }

        canvas?.loginPanle?.SetActive(false);
        canvas?.mobileFlashScreenPanle?.SetActive(true);
    }
}
