using System.Text.Json;

namespace Lampkeeper.Game;

public sealed partial class DataManager
{
    /// <summary>
    /// Makes a slot the loaded save and opens its chapter. Both records are built before either replaces the
    /// loaded ones; a slot that cannot be read leaves the title screen with a hint line and no file touched.
    /// </summary>
    /// <param name="newData">The document to start from in place of the slot's file.</param>
    public bool LoadPlayerData(string fileName, bool isNewGame, JsonElement? newData)
    {
        if (!TryReadPlayerData(fileName, newData, out var errorRow))
        {
            ShowOnTitle(errorRow);
            return false;
        }

        LoadChacpterABData(Current.Save.chacpter, isNewGame, true, false);
        return true;
    }

    /// <summary>Starts a new game in a slot, which is written at once, before the chapter has opened.</summary>
    public bool NewPlayerData(string fileName)
    {
        if (!LoadPlayerData(fileName, true, NewGameData()))
        {
            return false;
        }

        if (!SavePlayerData(fileName))
        {
            Canvas_Main.instance?.OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }

        return true;
    }

    /// <summary>
    /// Switches to a chapter, loading its bundle unless that is the one loaded, and then builds the game. A stage
    /// that asked for the switch advances exactly once.
    /// </summary>
    public void LoadChacpterABData(string cid, bool isNewgame, bool isNeedInitData, bool isNeedNextCmd)
    {
        var save = Current.Save;
        save.chacpter = cid;
        save.chacpterName = getChacpterNameByCid(cid);

        var stage = StageManager.instance;
        var advanced = false;
        if (cid is "1" or "2" && stage.IsAlive() && stage.stage != null)
        {
            // These chapters share the prologue's bundle, so the stage need not wait for anything.
            stage.PlayNextCmd();
            advanced = true;
        }

        var hub = MainManager.instance;
        var bundle = MainManager.BundleNumber(cid);
        if (bundle == loadedChacpter)
        {
            hub.Init(isNewgame, isNeedInitData);
            if (isNeedNextCmd && !advanced)
            {
                StageManager.instance.IfAlive()?.PlayNextCmd();
            }

            return;
        }

        loadedChacpter = bundle;
        if (isLoadedAbRes)
        {
            hub.unLoadChacpterABData();
        }

        hub.Run(hub.trueLoadAB(isNewgame, isNeedInitData, isNeedNextCmd && !advanced));
    }

    /// <summary>Shows the title screen with a hint line, for a game that could not be opened.</summary>
    internal static void ShowOnTitle(string row)
    {
        if (Canvas_Main.instance is { } canvas)
        {
            canvas.GameUIUpdate(true);
            canvas.OpenHintLine(Current.Text(row), "");
        }
    }
}
