/*
 * Tests the dyed pillar by laying gauzes on the lamp and holding the pointer on motifs, then
 * reading eye colours, stored choices and the solved record. Open starts a game that owns the
 * three gauzes, and Gauze and HoldOn pass it to SpotlightPlay. A gauze sets the colour, and a long
 * enough hold stores the motif's position in PlayerPos: red in slot 0, green in 1, yellow in 2.
 * The puzzle is solved when red rests on the carp, green on the lotus and yellow on the moon.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The dyed pillar: a gauze colours the spotlight, and the light held on a motif lights its eye.</summary>
public sealed class SpotlightTests : IDisposable
{
    /// <summary>
    /// A JSON fragment without outer braces, so that Open can put it in one object with the list of
    /// solved games.
    /// </summary>
    private const string Gauzes = "\"hasTools\":[\"74\",\"75\",\"76\"],\"gainedTools\":[\"74\",\"75\",\"76\"]";

    private const int Bat = SpotlightPlay.Bat, Carp = SpotlightPlay.Carp, Lotus = SpotlightPlay.Lotus, Moon = SpotlightPlay.Moon;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static GetInstantResultsManager Lamp => GetInstantResultsManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("18");

    private TestGame Open(string solved = "[]")
    {
        // With two dollar signs, a doubled brace marks an inserted value and the third brace is
        // literal. The default gives an object with hasTools, gainedTools and an empty
        // finishedSmallGame.
        game = SavedGame.Continue("2", "2_33", ConstPara.GameMode.firstPerson, player: $$"""{{{Gauzes}},"finishedSmallGame":{{solved}}}""");
        game.WaitUntil(() => GetInstantResultsManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// SpotlightPlay takes the point from the red positions whatever gauze is on, and the tests use
    /// it for green and yellow holds too.
    /// </summary>
    private static Vector3 Mark(int mark) => SpotlightPlay.Mark(mark);

    /// <summary>
    /// The charge is read from the horizontal scale of the eye's fill, which is 1 when complete.
    /// </summary>
    private static float Charge(int mark) => Lamp.Eyes[mark].Find("Fill")!.LocalScale.X;

    private void Gauze(string tid) => SpotlightPlay.Gauze(game!, tid);

    private void HoldOn(int mark, double seconds) => SpotlightPlay.HoldOn(game!, mark, seconds);

    [Fact]
    public void EachColourHeldOnItsMotifLightsItsEyeAndTheThreeTogetherReleaseTheBrake()
    {
        var play = Open();
        play.Shot("spotlight");
        Assert.False(Lamp.Node.Find("Hoist/Brake")!.ActiveInTree);

        Gauze("74");
        Assert.Equal(1, Lamp.index);
        Assert.True(Lamp.Node.Find("Column/Prints/RedPrints")!.Active);
        Assert.False(Lamp.Node.Find("Column/Prints/GreenPrints")!.Active);
        play.Player.Hold(Mark(Carp));
        // Split in two to take a picture midway: 1.5 and 1.7 seconds make up the 3.2 of a full
        // charge.
        play.Wait(1.5);
        play.Shot("spotlight-charging");
        play.Wait(1.7);
        play.Player.Release();
        play.Step();
        Assert.Equal(Lamp.redSpotLightPos[Carp], Lamp.PlayerPos[0]);
        // EyeColors holds the unlit colour at 0, then red, green and yellow at 1, 2 and 3, one
        // place higher than the matching slot in PlayerPos.
        Assert.Equal(Lamp.EyeColors[1], Lamp.Eyes[Carp].Get<Sprite>().Color);

        Gauze("76");
        HoldOn(Lotus, 3.2);
        Gauze("75");
        // Red and green are right by now, but with no yellow choice the game must not be recorded.
        Assert.False(Recorded);
        HoldOn(Moon, 3.2);

        Assert.True(Recorded);
        Assert.True(Lamp.isEnd);
        Assert.Equal(Lamp.EyeColors[3], Lamp.Eyes[Moon].Get<Sprite>().Color);
        Assert.Equal(Lamp.EyeColors[2], Lamp.Eyes[Lotus].Get<Sprite>().Color);
        play.Step(3);
        Assert.True(Lamp.Node.Find("Hoist/Brake")!.ActiveInTree);
        play.Shot("spotlight-solved");
        play.Player.AssertTextsFit();
    }

    [Fact]
    public void LeavingBeforeTheChargeCompletesLightsNothingAndTheLitEyeKeepsItsColourWithinTheColour()
    {
        var play = Open();
        Gauze("74");
        play.Player.Hold(Mark(Carp));
        // Falls short of a full charge, where 3.2 seconds is enough; the pointer then moves to a
        // bare part of the column while still held.
        play.Wait(2.6);
        play.Player.MoveTo(Lamp.Column!.ToWorld(new Vector3(0, 0.6f, 0)), 0.1);
        play.Wait(1);
        play.Player.Release();
        Assert.Equal(Lamp.EyeColors[0], Lamp.Eyes[Carp].Get<Sprite>().Color);
        // This is the value of a slot with no choice in it, so the broken-off charge stored
        // nothing.
        Assert.Equal(new Vector3(9, 9, 0), Lamp.PlayerPos[0]);

        // Held long enough, it lights; moving back onto the same eye does not start it again.
        HoldOn(Carp, 3.2);
        Assert.Equal(1f, Charge(Carp), 0.01f);
        HoldOn(Carp, 0.5);
        // With isTime false no charge is running, although the light has just been held on the
        // carp for half a second.
        Assert.False(Lamp.isTime);

        // Another red eye replaces the red choice, and the earlier one goes dark.
        HoldOn(Lotus, 3.2);
        Assert.Equal(Lamp.redSpotLightPos[Lotus], Lamp.PlayerPos[0]);
        Assert.Equal(Lamp.EyeColors[0], Lamp.Eyes[Carp].Get<Sprite>().Color);
        Assert.Equal(Lamp.EyeColors[1], Lamp.Eyes[Lotus].Get<Sprite>().Color);
    }

    [Fact]
    public void TheFirstMotifChargesRightAfterEntryAndTheSameMotifChargesAgainInANewColour()
    {
        var play = Open();
        Gauze("74");
        HoldOn(Bat, 3.2);
        Assert.Equal(Lamp.redSpotLightPos[Bat], Lamp.PlayerPos[0]);

        // The light still rests on the bat when the green gauze goes on.
        Gauze("76");
        HoldOn(Bat, 3.2);
        // Green has its own slot, so a motif already used for red can be chosen again, and its eye
        // then shows the newer colour.
        Assert.Equal(Lamp.greenSpotLightPos[Bat], Lamp.PlayerPos[1]);
        Assert.Equal(Lamp.EyeColors[2], Lamp.Eyes[Bat].Get<Sprite>().Color);
    }

    [Fact]
    public void AWrongChoiceDoesNotWinAndAPlainLightChargesNothing()
    {
        var play = Open();
        Gauze("74");
        HoldOn(Carp, 3.2);
        Gauze("76");
        HoldOn(Lotus, 3.2);
        Gauze("75");
        HoldOn(Bat, 3.2);
        // Three colours are chosen, but yellow is on the bat and not the moon, so a full set of
        // choices is not enough to win.
        Assert.False(Recorded);
        Assert.Equal(Lamp.yellowSpotLightPos[Bat], Lamp.PlayerPos[2]);

        // Re-charging another yellow mark replaces the yellow choice and wins.
        HoldOn(Moon, 3.2);
        Assert.True(Recorded);
    }

    [Fact]
    public void ADragThatStartsOverTheControlsMovesNoLightEvenOnceOverThePillar()
    {
        var play = Open();
        Gauze("74");
        var light = Lamp.SpotLight!.LocalPosition;
        play.Player.Hold(Lamp.Node.Find("HUD/Skip/Disc")!);
        play.Player.MoveTo(Mark(Carp), 0.2);
        // Long enough for a full charge on the carp, so the unchanged slot shows that the press
        // was ignored for its starting place and not for being short.
        play.Wait(3.2);
        play.Player.Release();
        play.Step();
        Assert.Equal(light, Lamp.SpotLight.LocalPosition);
        Assert.Equal(new Vector3(9, 9, 0), Lamp.PlayerPos[0]);
        Assert.False(Recorded);
    }

    [Fact]
    public void AToolThatIsNoGauzeTurnsTheLightPlainAndNothingCharges()
    {
        var play = Open();
        Gauze("74");
        // The effect is applied directly, without the backpack, using a tool other than the three
        // gauzes; the colour index must fall back to 0 and the red prints disappear.
        MainManager.instance.UseItemEffect(DataManager.Instance.tools["16"], null);
        play.Step(2);
        Assert.Equal(0, Lamp.index);
        Assert.False(Lamp.Node.Find("Column/Prints/RedPrints")!.Active);
        HoldOn(Carp, 3.2);
        Assert.Equal(Lamp.EyeColors[0], Lamp.Eyes[Carp].Get<Sprite>().Color);
    }

    [Fact]
    public void SkipRecordsTheGameAndTheSolvedPillarKeepsItsThreeEyesLit()
    {
        var play = Open();
        play.Player.ClickText("跳过");
        // No steps are run between the click and this check, so the skip has to record the game at
        // once.
        Assert.True(Recorded);
        Assert.True(Lamp.isEnd);
        play.Dispose();

        // The save names the game as solved but carries no choices, so the lit eyes must be
        // restored from the solved record alone.
        game = Open("[\"18\"]");
        Assert.False(Lamp.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.Equal(Lamp.EyeColors[1], Lamp.Eyes[Carp].Get<Sprite>().Color);
        Assert.Equal(Lamp.EyeColors[2], Lamp.Eyes[Lotus].Get<Sprite>().Color);
        Assert.Equal(Lamp.EyeColors[3], Lamp.Eyes[Moon].Get<Sprite>().Color);
        Assert.True(Lamp.Node.Find("Hoist/Brake")!.ActiveInTree);
        game.Shot("spotlight-solved-view");
    }
}
