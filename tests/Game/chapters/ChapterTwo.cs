using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The second act from behind the screen, as the stone door leaves it, to the lane's end and chapter 3: the gallery,
/// the dark rooms by the soul lamp, the herb shop and the sickroom, played by pointer and keys alone.
/// </summary>
public sealed class ChapterTwo : IDisposable
{
    private const string Slot = "第二折 · 寒衣";

    /// <summary>What the first act leaves: the stone door opened, and she is back behind the screen.</summary>
    private const string FirstActDone = """{"finishedInteractPoint":["92*0","101300*0","150*2"]}""";

    /// <summary>
    /// The screen's stage saves behind it, and the lane's end saves into chapter 3's slot: continuing after either
    /// is a walk of its own.
    /// </summary>
    private static readonly string[] NotContinuedAfter = ["behind the screen", "the lane's end"];

    private readonly TestGame game;

    private readonly ChapterTwoHubChain hub;

    private readonly ChapterTwoDarkChain dark;

    public ChapterTwo()
        : this(SavedGame.Continue("2", "0_13", ConstPara.GameMode.hor, player: FirstActDone))
    {
    }

    /// <summary>The act in a game that has come to it by playing the one before.</summary>
    internal ChapterTwo(TestGame game) => (this.game, hub, dark) = (game, new(game), new(game));

    public void Dispose() => game.Dispose();

    private HouseWalk Walk => hub.Walk;

    /// <summary>Every step of the act in order, by name.</summary>
    internal IEnumerable<(string Name, Action Play)> Steps =>
    [
        ("behind the screen", BehindTheScreen),
        .. hub.Opening,
        .. dark.Steps.Select(step => (step.Name, (Action)(() => InRoom(step.Room, step.Play)))),
        ("back to the gallery", hub.ToGallery),
        .. hub.HerbShop,
    ];

    [Fact]
    public void From_behind_the_screen_to_chapter_three()
    {
        foreach (var (_, play) in Steps)
        {
            play();
        }

        Assert.Equal("3", Current.Save.chacpter);
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_reaches_chapter_three()
    {
        var continued = Walk.ContinuingAtEveryAutosave(Steps, Slot, NotContinuedAfter);

        Assert.True(continued.Count >= 15, "Continued after: " + string.Join(", ", continued));
        Assert.Equal("3", Current.Save.chacpter);
        Walk.AssertCleanLog();
    }

    [Fact]
    public void Dying_once_to_each_danger_and_starting_again_still_reaches_chapter_three()
    {
        var dangers = new Dictionary<string, Action>
        {
            ["the shrine"] = DieToTheGhost,
            ["the steelyard"] = DieAtTheSteelyard,
        };
        foreach (var (name, play) in Steps)
        {
            if (dangers.Remove(name, out var die))
            {
                die();
            }

            play();
        }

        Assert.Empty(dangers);
        Assert.Equal("3", Current.Save.chacpter);
        Walk.AssertCleanLog();
    }

    /// <summary>In the shrine the oil burns down, the ghost comes, and she lets it come; 重 来 starts her from the last save.</summary>
    private void DieToTheGhost()
    {
        hub.Through("2_4");
        Walk.PlayOut();
        game.WaitUntil(() => Current.Save.shehunLightCurentPower <= 0, 330);
        game.Wait(4);
        Walk.PlayOut();
        StartAgain("chapter-two-ghost-death", 60);
    }

    /// <summary>At the steelyard a wrong packet is packed and she walks off with it: death, and 重 来 at the save made before the scale.</summary>
    private void DieAtTheSteelyard()
    {
        Walk.Use("123800");
        Walk.OpenedCloseUp("2_38");
        foreach (var (herb, measures) in new[] { ("107", 1), ("109", 2), ("115", 4) })
        {
            MiniGames.Logic.Steelyard.Use(game, herb, measures);
            game.Wait(0.5);
            MiniGames.Logic.Steelyard.Pack(game);
        }

        game.Player.ClickText("返回");
        StartAgain("chapter-two-steelyard-death", 15);
    }

    /// <summary>重 来 at the death ending: the last save, which may be a close-up's, with Back to its room.</summary>
    private void StartAgain(string shot, double within)
    {
        Walk.StartAgain(shot, within);
        if (MainManager.instance.extendScenes.Count > 0)
        {
            Walk.Back();
        }

        Walk.PlayOut();
    }

    /// <summary>0_13's second act: the sheet dyes blue, and the slit of light leads to the gallery.</summary>
    private void BehindTheScreen()
    {
        Walk.PlayOut();
        Assert.True(Current.HasFinished("101300", "1"));
        Walk.WalkUntil("101390", () => Gate.Xiao.curInteractModle?.iid == "101390");
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom("2_26"));
    }

    /// <summary>A dark room's step, from the gallery's door into that room when she is not already in it.</summary>
    private void InRoom(string room, Action play)
    {
        if (MainManager.instance.CurrentSceneName() != "Scene_" + room)
        {
            hub.Through(room);
        }

        play();
    }
}
