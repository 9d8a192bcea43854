using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Talk;

public sealed class HistoryTests : IDisposable
{
    private readonly TestGame game = TalkRoad.NewGame();

    public void Dispose() => game.Dispose();

    private static Node Panel => World.Nodes(includeInactive: true).Find(node => node.Name == "History")!;

    private static List<string> Shown => [.. Panel["Paper/List/Content"].Children.Select(line => line.Get<RecallItem>().languageID)];

    /// <summary>
    /// Short language rows that the game ships, as many as asked, for a long history: one line each, so that a
    /// batch of them is as tall as the pull expects.
    /// </summary>
    private static List<string> Rows(int count) =>
        [.. DataManager.Instance.languageModles.Keys.Order(StringComparer.Ordinal)
            .Where(id => DataManager.Instance.getTextByLanguage(id).Length is > 0 and <= 16).Take(count)];

    // The play HUD's history button only shows the panel: it is not on the canvas yet, so the tests show it.
    private void Open()
    {
        Panel.SetActive(true);
        game.Wait(0.1);
    }

    private void PullPastTop()
    {
        var list = Target.Find("History/Paper/List");

        // Screen points count upwards: this pulls the list down a little way past its top.
        game.Player.Drag(list, Reach.CentreOf(list) + new Vector2(0, -200), 0.3);
        game.Wait(0.2);
    }

    [Fact]
    public void The_history_opens_on_its_ten_newest_lines_and_each_pull_past_the_top_brings_ten_older()
    {
        var history = Rows(25);
        Current.Save.thinkTalks.AddRange(history);
        Open();

        Assert.Equal(history[15..], Shown);
        Assert.True(game.Player.Sees(DataManager.Instance.getTextByLanguage(history[^1])), "the newest line is in view");
        game.Shot("history");
        game.Player.AssertTextsFit();

        PullPastTop();
        Assert.Equal(history[5..], Shown);
        PullPastTop();
        Assert.Equal(history, Shown);
        PullPastTop();
        Assert.Equal(history, Shown);

        game.Player.ClickText("合上");
        Assert.False(Panel.ActiveInTree);
    }

    [Fact]
    public void A_hundred_lines_all_come_within_reach_ten_at_a_time()
    {
        var history = Rows(100);
        Assert.Equal(100, history.Distinct().Count());
        Current.Save.thinkTalks.AddRange(history);
        Open();
        for (var pulls = 0; pulls < 9; pulls++)
        {
            // Up to the top of what is shown with the wheel, then a pull past it.
            game.Player.Scroll(Target.Find("History/Paper/List"), 30);
            game.Wait(0.2);
            PullPastTop();
        }

        Assert.Equal(history, Shown);
        game.Player.AssertTextsFit();
        game.Shot("history-hundred");
    }

    [Fact]
    public void A_short_history_shows_whole_in_the_current_language_and_a_missing_row_reads_empty()
    {
        Current.Save.thinkTalks.AddRange(["100581", "424242", "103480"]);
        Open();

        Assert.Equal(["100581", "424242", "103480"], Shown);
        Assert.Equal(["别再掀了。先把灯点上。", "", "二十年了，我夜夜坐在台边上，等第四折。"], Panel["Paper/List/Content"].Children.Select(line => line.Get<Text>().Value));
        PullPastTop();
        Assert.Equal(3, Shown.Count);

        // A press on the paper keeps it open; one beside it closes it.
        game.Player.Click("History/Paper/Title");
        Assert.True(Panel.ActiveInTree);
        game.Player.Click(new Vector2(100, 100));
        Assert.False(Panel.ActiveInTree);
    }
}
