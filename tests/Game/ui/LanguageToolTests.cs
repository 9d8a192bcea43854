/*
 * Presses the add button of the language table's panel and checks that a press both lists a row
 * and puts it into the file at LanguageManager.TablePath, and that hiding and showing the panel
 * leaves the list as it was.
 */
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The development panel of the language table.</summary>
public sealed class LanguageToolTests
{
    [Fact]
    public void EachAddedRowIsListedAndTheWholeTableIsWrittenWithIt()
    {
        using var game = new TestGame();
        game.ReachTitle();
        var tool = Assets.Load<Template>("shell/settings/language-tool").Instantiate(game.Canvas.Node);
        game.Step(2);
        var rows = tool.Find("Paper/List/Content")!;
        Assert.Empty(rows.Children);

        game.Player.ClickText("添一行");
        game.Player.ClickText("添一行");
        game.Step();

        // Ids count up from 0 in the order of the presses, and the file must hold the same two.
        Assert.Equal(["0", "1"], rows.Children.Select(row => row.Find("id")!.Get<Text>().Value));
        Assert.All(rows.Children, row => Assert.Equal("none", row.Find("english")!.Get<Text>().Value));
        var written = JsonDocument.Parse(File.ReadAllText(LanguageManager.TablePath)).RootElement;
        Assert.Equal(["0", "1"], written.EnumerateArray().Select(row => row.GetProperty("id").GetString()));
        game.Shot("language-tool");

        // Shown again, the panel lists the rows the tool holds.
        tool.SetActive(false);
        tool.SetActive(true);
        game.Step(2);
        // Two, not four: showing the panel must not list its rows twice.
        Assert.Equal(2, rows.Children.Count);
    }
}
