namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The stage at half past four in the morning, when 桂姨 and 老奎 both keep their hours, on a save that holds the
/// drumstick from the prize shelf: both players' panels, games and outcomes by pointer and keys, with a clean log.
/// </summary>
public sealed class ChapterThreeStage
{
    public const string BothIn = """{"virtuallyGameTimeMinite":270}""";

    [Fact]
    public void The_drummer_and_the_moon_lute_player_each_give_a_piece_of_the_mural()
    {
        using var game = SavedGame.Continue("3", "3_4", Lampkeeper.Game.ConstPara.GameMode.hor, BothIn, """{"hasTools":["500"],"gainedTools":["500"]}""");
        var walk = new HouseWalk(game);
        foreach (var (_, play) in new ChapterThreeStageChain(game, walk).Steps)
        {
            play();
        }

        walk.AssertCleanLog();
    }
}
