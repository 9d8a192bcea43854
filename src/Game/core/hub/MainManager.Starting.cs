namespace Lampkeeper.Game;

/// <summary>The hub's start and end of a game, as far as the title screen leads into them and back.</summary>
public partial class MainManager
{
    /// <summary>A loaded save begins: the canvas turns to the play HUD, and a new game plays its poem.</summary>
    public void Init(bool isNewGame, bool isInitData)
    {
        if (!Current.HasSave)
        {
            return;
        }

        Canvas_Main.instance.GameUIUpdate(false);
        if (App.IsWindows)
        {
            Current.Save.difficulty = ConstPara.difficultyMode.juqing;
        }

        if (isNewGame)
        {
            Canvas_Main.instance.PlayAnim("GameStart");
        }
    }

    /// <summary>Ends the game and shows the title screen. Safe to call again.</summary>
    public void BackToMainMeau()
    {
        delInit();
        Canvas_Main.instance.GameUIUpdate(true);
    }

    /// <summary>Loads the last save again over a clean slate.</summary>
    public void ReStartGame()
    {
        var name = DataManager.Instance.LastLoadSaveName;
        delInit();
        DataManager.Instance.LoadPlayerData(name, false, null);
    }

    /// <summary>Writes the save; the notice shows only when the write succeeded.</summary>
    public void autoSaveData()
    {
        if (!Current.HasSave)
        {
            return;
        }

        if (DataManager.Instance.SavePlayerData(Current.Save.saveName))
        {
            Canvas_Main.instance.OpenSaveTips();
        }
        else
        {
            Canvas_Main.instance.OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }
    }

    /// <summary>Drops what the game left behind: its temporary points and the loaded save.</summary>
    public void delInit()
    {
        foreach (var point in World.FindAll<InteractPoint>(includeInactive: true).Where(point => point.Node.Name == TemporaryPoint))
        {
            point.Node.Destroy();
        }

        Canvas_Main.instance.GetAnim("GameStart")?.SetActive(false);
        DataManager.Instance.DesInitGameData();
    }
}
