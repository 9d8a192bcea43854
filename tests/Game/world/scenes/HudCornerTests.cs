using Lampkeeper.Game;
using SkiaSharp;

namespace Lampkeeper.Tests.Exploration;

/// <summary>Nothing a player should see lies under the play HUD's buttons, nor under the notices over a talk.</summary>
public sealed class HudCornerTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void TheShrinesPaperLanternsHangClearOfTheHudButtons(Platform platform)
    {
        using var game = SavedGame.Continue("2", "2_36", ConstPara.GameMode.firstPerson, platform: platform);
        game.WaitUntil(() => World.Find<PaiWeiOrderManager>() is { Node.ActiveInTree: true });
        game.Wait(1);
        game.Shot($"shrine-under-the-hud-{platform}".ToLowerInvariant());
        var hud = World.Find<PaiWeiOrderManager>()!.Node.Find("HUD")!;
        var buttons = game.Canvas.IconBar!.Children.Concat(hud.Children).Where(button => button.ActiveInTree).ToList();
        Assert.True(buttons.Count >= 5, $"Only {buttons.Count} HUD buttons show.");
        var boxes = buttons.Select(button => (button.Name, Min: button.LocalToScreen(new(button.Rect.X, button.Rect.Y)), Max: button.LocalToScreen(new(button.Rect.Right, button.Rect.Y + button.Rect.Height)))).ToList();

        // What the shrine shows behind the buttons, with them put away for a look.
        game.Canvas.IconBar.SetActive(false);
        hud.SetActive(false);
        using var seen = game.Render(Screen.Width / 4);
        foreach (var (name, min, max) in boxes)
        {
            var paper = 0;
            for (var x = (int)min.X / 4; x < (int)max.X / 4; x++)
            {
                for (var y = (int)(Screen.Height - max.Y) / 4; y < (int)(Screen.Height - min.Y) / 4; y++)
                {
                    paper += IsLanternPaper(seen.GetPixel(x, y)) ? 1 : 0;
                }
            }

            // A gilt edge of the roof may show a few; a lantern fills a good part of the button.
            Assert.True(paper < 100, $"{paper} pixels of lantern paper lie under the {name} button.");
        }
    }

    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void TheAutosaveNoticeKeepsClearOfTheTalkBoardsPaper(Platform platform)
    {
        using var game = SavedGame.Continue("0", "0_5", ConstPara.GameMode.hor, save: """{"lastScenePos":"0_5*2.1*0*0"}""", platform: platform);
        game.Wait(1);
        if (App.IsPhone)
        {
            game.Player.Click(game.Canvas.PlayerInteractive!);
        }
        else
        {
            game.Player.Press(Key.Z);
        }

        // The autosave notice shows in its corner whenever a stage saves, a talk board open or not.
        game.WaitUntil(() => game.Canvas.talkingPanle!.ActiveInTree);
        var paper = ScreenRect(game.Canvas.talkingPanle!.Find("TalkingBk/Paper")!);
        var notice = ScreenRect(game.Canvas.commonPanle!.Find("SaveTips")!);
        Assert.True(notice.X >= paper.Right || notice.Right <= paper.X || notice.Y >= paper.Y + paper.Height, $"The notice at {notice} covers the paper at {paper}.");
        Assert.True(Screen.Bounds.Contains(new Vector2(notice.Right, notice.Y)), $"The notice at {notice} runs off the screen.");
    }

    private static Rect ScreenRect(Node node)
    {
        var min = node.LocalToScreen(new(node.Rect.X, node.Rect.Y));
        var max = node.LocalToScreen(new(node.Rect.Right, node.Rect.Y + node.Rect.Height));
        return new(min, max - min);
    }

    /// <summary>The dimmed pale paper of a mourning lantern: lighter than the plaster, and greyer than the lacquer and the cloths.</summary>
    private static bool IsLanternPaper(SKColor c) =>
        (0.3f * c.Red) + (0.59f * c.Green) + (0.11f * c.Blue) > 60
        && Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)) < 30;
}
