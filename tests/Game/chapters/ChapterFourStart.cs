using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The start of the fourth act by pointer and keys alone: backstage and the road that waits for the oil, then with
/// the golden oil bought, the four towers lit while the general hunts, and the small door into 4_1.
/// </summary>
public sealed class ChapterFourStart : IDisposable
{
    private const string Slot = "第四折 · 归灯";

    /// <summary>What the third act leaves: the screen hung (567), running and the mask.</summary>
    private const string ThirdActDone = """["92*0","150*2","395*0","6*2","134101*0","133701*0","568*0","134001*0","130402*7","567*0"]""";

    private static readonly string AtTheStart = $$"""{"finishedInteractPoint":{{ThirdActDone}},"finishedSmallGame":["35","37","38"],"gainedTools":["25","138","505"],"usedTools":["138","505"]}""";

    /// <summary>Backstage heard, the golden oil bought at the shelf, standing on the stage.</summary>
    private static readonly string WithTheOil = $$"""{"finishedInteractPoint":{{ThirdActDone[..^1]}},"569*0"],"finishedSmallGame":["35","37","38"],"gainedTools":["25","138","505","144"],"hasTools":["144"],"usedTools":["138","505"]}""";

    private TestGame game;

    private ChapterFourStartChain chain;

    public ChapterFourStart()
    {
        game = SavedGame.Continue("4", "4_0", ConstPara.GameMode.hor, player: AtTheStart);
        chain = new(game);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Backstage_the_drum_calls_and_the_road_out_waits_for_the_golden_oil()
    {
        foreach (var (_, play) in chain.Backstage)
        {
            play();
        }

        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void With_the_golden_oil_the_four_towers_burn_gold_and_the_small_door_opens()
    {
        WithOil();
        foreach (var (_, play) in chain.Towers)
        {
            play();
        }

        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_opens_the_small_door()
    {
        WithOil();
        var saved = chain.Walk.Saved();
        var continued = new List<string>();
        foreach (var (name, play) in chain.Towers)
        {
            play();
            if (name != "the small door" && chain.Walk.Saved() != saved)
            {
                continued.Add(name);
                chain.Walk.QuitAndContinue(Slot);
            }

            saved = chain.Walk.Saved();
        }

        Assert.True(continued.Count >= 4, "Continued after: " + string.Join(", ", continued));
        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Caught_once_by_the_general_she_starts_again_at_the_check_point_and_still_opens_the_small_door()
    {
        WithOil();
        foreach (var (name, play) in chain.Towers)
        {
            if (name == "the yard's tower")
            {
                chain.CaughtOnce();
            }

            play();
        }

        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void A_tower_still_on_common_fire_burns_down_before_it_takes_the_golden_fire()
    {
        WithOil("""{"activeLightTower":"Scene_3_18*300"}""");
        foreach (var (name, play) in chain.Towers)
        {
            if (name == "the bank's tower")
            {
                chain.CommonFireBurnsDown("3_18", "136810", ("131890", "3_17"), "131791", "581");
            }
            else
            {
                play();
            }
        }

        chain.Walk.AssertCleanLog();
    }

    /// <summary>The game continued on the stage with the golden oil bought.</summary>
    private void WithOil(string save = "{}")
    {
        game.Dispose();
        game = SavedGame.Continue("4", "3_4", ConstPara.GameMode.hor, save, WithTheOil);
        chain = new(game);
    }
}
