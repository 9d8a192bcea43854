namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The market from the archway, on a save continued there at the start of the third act in the afternoon (16:20),
/// when 钱九 still keeps his table and both of the teahouse are in: played by pointer and keys alone, with a clean log.
/// </summary>
public sealed class ChapterThreeMarket
{
    public const string Afternoon = """{"virtuallyGameTimeMinite":980,"daoCurrency":100}""";

    [Fact]
    public void From_the_arch_through_the_shops_the_fair_and_the_teahouse()
    {
        using var game = SavedGame.Continue("3", "3_0", Lampkeeper.Game.ConstPara.GameMode.hor, Afternoon);
        var chain = new ChapterThreeMarketChain(game);
        foreach (var (_, play) in chain.Steps)
        {
            play();
        }

        chain.Walk.AssertCleanLog();
    }
}
