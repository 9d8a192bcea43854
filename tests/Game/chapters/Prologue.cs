using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The prologue from launch to the switch into chapter 1, played by pointer and keys alone, once straight through
/// and once quitting to the title and continuing at every autosave on the way.
/// </summary>
public sealed class Prologue : IDisposable
{
    private readonly TestGame game = new();

    private readonly PrologueChain chain;

    public Prologue() => chain = new(game);

    public void Dispose() => game.Dispose();

    private static MainManager Hub => MainManager.instance;

    /// <summary>The last step saves into chapter 1's slot: continuing there is the first act's own walk.</summary>
    private static readonly string[] NotContinuedAfter = ["through the screen"];

    [Fact]
    public void From_launch_to_chapter_one()
    {
        game.StartNewGame();
        foreach (var (_, play) in chain.Steps)
        {
            play();
        }

        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_finishes()
    {
        game.StartNewGame();
        var saved = Saved();
        var continued = new List<string>();
        foreach (var (name, play) in chain.Steps)
        {
            play();
            if (Saved() is var now && now != saved && !NotContinuedAfter.Contains(name))
            {
                saved = now;
                continued.Add(name);
                QuitAndContinue();
            }
        }

        Assert.True(continued.Count >= 10, "Continued after: " + string.Join(", ", continued));
        chain.Walk.AssertCleanLog();
    }

    /// <summary>What the chapter's slot holds now.</summary>
    private string Saved() => string.Concat(game.SlotFiles.Order().Select(name => File.ReadAllText(Path.Combine(game.SaveFolder, name))));

    /// <summary>Escape, back to the title, and 继续 at the prologue's slot.</summary>
    private void QuitAndContinue()
    {
        var scene = Current.Save.sceneID;
        var room = Hub.CurrentSceneName()!.Replace("Scene_", "", StringComparison.Ordinal);
        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
        game.Player.ClickText("继续");
        game.Player.ClickText("楔子 · 头七");

        // A save made in a close-up continues in it; Back leads to its room.
        game.WaitUntil(() => Hub.Scene != null && (Hub.Player is { ActiveInTree: true } || game.Player.Sees("返回")));
        game.Wait(1);
        game.Shot("prologue-continued-" + scene);
        if (Hub.Player is not { ActiveInTree: true })
        {
            game.Player.ClickText("返回");
            game.WaitUntil(() => Hub.Player is { ActiveInTree: true });
        }

        chain.Walk.PlayOut();
        Assert.StartsWith("Scene_" + room, Hub.CurrentSceneName());
    }
}
