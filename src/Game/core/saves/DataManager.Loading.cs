using System.Text.Json;

namespace Lampkeeper.Game;

public sealed partial class DataManager
{
    /// <summary>Starts a new game from the new-game document and writes it at once as slot <paramref name="name"/>.</summary>
    public bool NewPlayerData(string name)
    {
        if (!LoadPlayerData(name, true, NewGameData()))
        {
            return false;
        }

        if (!SavePlayerData(name))
        {
            Canvas_Main.Existing?.OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }

        return true;
    }

    /// <summary>
    /// Makes a slot the loaded save and starts its chapter. A slot that cannot be read leaves everything as it
    /// was and tells the player why.
    /// </summary>
    public bool LoadPlayerData(string fileName, bool isNewGame, JsonElement? document)
    {
        if (!TryReadPlayerData(fileName, document, out var errorRow))
        {
            Canvas_Main.Existing?.OpenHintLine(Current.Text(errorRow), "");
            return false;
        }

        LoadChacpterABData(Current.Save.chacpter, isNewGame, true, false);
        return true;
    }

    /// <summary>Brings up a chapter of the loaded save.</summary>
    public void LoadChacpterABData(string chacpter, bool isNewGame, bool isInitData, bool isNextStage)
    {
        loadedChacpter = chacpter;
        MainManager.instance.Init(isNewGame, isInitData);
    }
}
