using System.Text.Json;
using System.Text.Json.Nodes;
using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// The real game continued from the title into a slot that stands in a chosen scene, as a player who saved
/// there would find it. The slot is the new-game document with the save's fields changed.
/// </summary>
public static class SavedGame
{
    public const string Slot = "save-test";

    /// <param name="save">Fields of the save record to change, such as <c>{"weatherData":"1*0.8"}</c>.</param>
    /// <param name="player">Fields of the progress record to change.</param>
    public static TestGame Continue(string chapter, string scene, ConstPara.GameMode mode, string save = "{}", string player = "{}", Platform platform = Platform.Windows)
    {
        var game = new TestGame(platform);
        game.WaitUntil(() => game.TitleIsUp && game.Player.Sees("新的故事"));
        Write(chapter, scene, mode, save, player);
        game.Player.ClickText("继续");
        game.Player.ClickText(Current.Text(Numbers.Text(200 + Numbers.Int(chapter))));
        game.WaitUntil(() => MainManager.instance.Scene?.Name.StartsWith("Scene_" + scene, StringComparison.Ordinal) == true);
        game.Step(3);
        return game;
    }

    /// <summary>Goes back to the title and continues the same slot, as after quitting.</summary>
    public static void SaveAndContinue(TestGame game)
    {
        Assert.True(DataManager.Instance.SavePlayerData(DataManager.Instance.LastLoadSaveName));
        var title = Current.Save.chacpterName;
        game.Canvas.backToMainUI();
        game.Step();
        Assert.False(Current.HasSave);
        game.Player.ClickText("继续");
        game.Player.ClickText(title);
        game.WaitUntil(() => Current.HasSave && MainManager.instance.Scene != null);
        game.Step(3);
    }

    private static void Write(string chapter, string scene, ConstPara.GameMode mode, string save, string player)
    {
        var document = JsonNode.Parse(DataManager.NewGameData().GetRawText())!.AsObject();
        var record = document["save"]!.AsObject();
        record["chacpter"] = chapter;
        record["chacpterName"] = Current.Text(Numbers.Text(200 + Numbers.Int(chapter)));
        record["sceneID"] = scene;
        record["sceneType"] = (int)mode;
        foreach (var (key, value) in JsonNode.Parse(save)!.AsObject().ToList())
        {
            record[key] = value?.DeepClone();
        }

        var progress = document["player"]!.AsObject();
        foreach (var (key, value) in JsonNode.Parse(player)!.AsObject().ToList())
        {
            progress[key] = value?.DeepClone();
        }

        Assert.True(DataManager.Instance.TryReadPlayerData(Slot, JsonElement.Parse(document.ToJsonString()), out var problem), problem);
        Assert.True(DataManager.Instance.SavePlayerData(Slot));
        DataManager.Instance.DesInitGameData();
    }
}
