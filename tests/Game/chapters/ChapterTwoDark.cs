/*
 * Plays the second act's dark rooms in games started from a given save. The two full runs share
 * one loop, which takes its steps from ChapterTwoDarkChain, uses the gallery's doors when the next
 * step begins in another room, and calls back after each step so a run can quit and continue
 * there. The two ghost tests instead start inside a room with little oil and let the lamp burn
 * out. Game state is read through statics, so a game must be started before any check.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The second act's dark rooms played through by pointer and keys from the drying yard, where the gallery leaves her
/// holding the lamp, to the tablets' reward; and the lamp's oil running out in them.
/// </summary>
public sealed class ChapterTwoDark
{
    /// <summary>The gallery's opening: the soul lamp held and filled, and the vat room's door unbarred.</summary>
    private const string Arrival = """{"hasTools":["400"],"gainedTools":["400"],"finishedInteractPoint":["122600*0","123101*0"]}""";

    private static MainManager Hub => MainManager.instance;

    private static GhostFlashManager Ghost => GhostFlashManager.instance()!;

    [Fact]
    public void From_the_drying_yard_through_every_dark_room_to_the_tablets_reward()
    {
        using var game = Arrive();
        var chain = new ChapterTwoDarkChain(game);
        PlayThrough(game, chain, _ => { });
        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_reaches_the_reward()
    {
        using var game = Arrive();
        var chain = new ChapterTwoDarkChain(game);
        var saved = chain.Walk.Saved();
        var continued = new List<string>();
        PlayThrough(game, chain, name =>
        {
            // Compares with the state at the last continue, so only a step that changed the save
            // triggers a quit; the baseline is then read again from the continued game.
            if (chain.Walk.Saved() is var now && now != saved)
            {
                continued.Add(name);
                chain.Walk.QuitAndContinue("第二折 · 寒衣");
                saved = chain.Walk.Saved();
            }
        });

        // Holds only if every step changed the save; the message lists those that did.
        Assert.True(continued.Count == chain.Steps.Count, "Continued after: " + string.Join(", ", continued));
        chain.Walk.AssertCleanLog();
    }

    [Theory]
    [InlineData("2_1")]
    [InlineData("2_2")]
    [InlineData("2_3")]
    [InlineData("2_4")]
    public void In_each_dark_room_an_empty_lamp_brings_the_ghost_and_three_strikes_drive_it_off_with_oil_to_walk_back(string room)
    {
        // Three units of oil are gone within the four-second wait below, so the ghost comes with
        // no step played.
        using var game = SavedGame.Continue("2", room, ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":3}""", Arrival);
        var walk = new HouseWalk(game);
        game.Wait(4);
        Assert.False(Hub.sheHunLightIsOn);
        Assert.False(Hub.Scene!.Find("HUD/EntryButton")!.Active);
        walk.PlayOut();
        for (var strike = 1; strike <= 3; strike++)
        {
            Talisman.Strike(game, strike == 2 ? "dark-ghost-" + room : null);
        }

        game.Step();
        Assert.False(Ghost.flash!.Active);
        walk.PlayOut();
        Assert.Equal(60, Current.Save.shehunLightCurentPower);
        Assert.True(Hub.Scene.Find("HUD/EntryButton")!.ActiveInTree);
        Assert.DoesNotContain("你死了", game.LogLines);
        walk.AssertCleanLog();
    }

    [Fact]
    public void A_ghost_left_alone_kills_and_continuing_finds_the_room_as_last_saved_with_its_lamp_lit()
    {
        // Fourteen units last long enough to light and take the gauze, yet run out soon enough for
        // the ghost to come within the 20-second wait.
        using var game = SavedGame.Continue("2", "2_2", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":14}""", """{"finishedInteractPoint":["287*0"]}""");
        var walk = new HouseWalk(game);
        var gauze = Hub.Scene!.Find("P1/Gauze")!;
        game.Player.MoveTo(Reach.CentreOf(gauze), 0.4);
        game.WaitUntil(() => gauze.Tag == InteractPoint.PointTag, 3);
        game.Player.Click(gauze);
        walk.PlayOut();
        Assert.Contains("75", Current.Player.hasTools);

        game.WaitUntil(() => Ghost.flashIndex == 1, 20);
        game.WaitUntil(() => game.LogLines.Contains("你死了"), 60);
        var ending = GameOverManager.instance!;
        game.WaitUntil(() => ending.Buttons!.ActiveInTree, 30);
        game.Shot("dark-ghost-death");
        game.Player.Click(ending.restartBut!.Node);
        game.WaitUntil(() => Hub.Scene?.Name.StartsWith("Scene_2_2", StringComparison.Ordinal) == true && Hub.sheHunLightIsOn, 10);
        game.Step(3);

        Assert.Contains("75", Current.Player.hasTools);
        // The oil comes back as it was saved near the gauze, a little under the starting 14, not
        // as the empty lamp she died with.
        Assert.InRange(Current.Save.shehunLightCurentPower, 10, 14);
        Assert.Null(Hub.Scene!.Find("P1/Gauze"));
        Assert.True(Hub.Scene.Find("HUD/EntryButton")!.ActiveInTree);
        var book = Hub.Scene.Find("P1/Book")!;
        game.Player.MoveTo(Reach.CentreOf(book), 0.4);
        game.WaitUntil(() => book.Tag == InteractPoint.PointTag, 3);
        game.Player.Click(book);
        Assert.Equal("120203", StageManager.instance.stage?.id);
        walk.PlayOut();
        walk.AssertCleanLog();
    }

    private static TestGame Arrive() =>
        SavedGame.Continue("2", "2_1", ConstPara.GameMode.firstPerson, """{"shehunLightCurentPower":300}""", Arrival);

    /// <summary>Every step in order, from the room it starts in; after each, <paramref name="then"/>.</summary>
    private static void PlayThrough(TestGame game, ChapterTwoDarkChain chain, Action<string> then)
    {
        var gallery = new ChapterTwoHubChain(game);
        foreach (var (name, room, play) in chain.Steps)
        {
            // The yard ends in 2_1, so the vat room (2_2) is reached through the gallery. The
            // pillar ends in 2_3 and the hoist in 2_0_25, where the next steps start; Through
            // throws for both rooms, so that order must hold.
            if (Hub.CurrentSceneName() != "Scene_" + room)
            {
                gallery.Through(room);
            }

            play();
            // Checked before the callback and before the next gallery door tops up the lamp, which
            // would hide an empty one.
            Assert.True(Current.Save.shehunLightCurentPower > 0, $"The lamp ran dry by {name}.");
            then(name);
        }
    }
}
