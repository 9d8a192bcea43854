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
        var continued = chain.Walk.ContinuingAtEveryAutosave(chain.Steps, "楔子 · 头七", NotContinuedAfter);

        Assert.True(continued.Count >= 10, "Continued after: " + string.Join(", ", continued));
        chain.Walk.AssertCleanLog();
    }
}
