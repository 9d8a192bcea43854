/*
 * Opens scene 9_33, presses 添一行 once and checks both results of the press: one row with id 0 on
 * the panel and one entry in the JSON file at TablePath.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Texts;

/// <summary>The development panel of the language table, opened as a scene of its own.</summary>
public sealed class LanguageToolSceneTests
{
    [Fact]
    public void ItsSceneListsEachAddedRowWritesTheTableAndLeadsBackToTheTitle()
    {
        using var game = new TestGame(scene: "9_33");
        game.WaitUntil(() => World.Find<LanguageManager>() != null);
        game.Step(2);

        game.Player.ClickText("添一行");
        game.Step();
        Assert.Equal(["0"], World.Find<LanguageManager>()!.Pretranform!.Children.Select(row => row.Find("id")!.Get<Text>().Value));
        // Assert.Single fails on an empty table as well as on a second entry, so the press must
        // have written exactly one row.
        Assert.Single(JsonDocument.Parse(File.ReadAllText(LanguageManager.TablePath)).RootElement.EnumerateArray());
        game.Shot("language-tool-scene");
        game.Player.AssertTextsFit();

        game.Player.Click("Scene_9_33(Clone)/HUD/Back");
        game.WaitUntil(() => game.TitleIsUp);
    }
}
