namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The market from the archway, on a save continued there at the start of the third act in the morning (10:00),
/// when everyone of the paper street keeps shop: played by pointer and keys alone, with a clean log.
/// </summary>
public sealed class ChapterThreeMarket
{
    public const string Morning = """{"virtuallyGameTimeMinite":600,"daoCurrency":100}""";

    [Fact]
    public void From_the_arch_through_the_paper_street_and_back()
    {
        using var game = SavedGame.Continue("3", "3_0", Lampkeeper.Game.ConstPara.GameMode.hor, Morning);
        var chain = new ChapterThreeMarketChain(game);
        foreach (var (_, play) in chain.Steps)
        {
            play();
        }

        chain.Walk.AssertCleanLog();
    }
}
