/*
 * Plays the crocks and the vat by pointer, from the first pour to the dyed coat, with the pouring
 * and striking done by DyePlay on the game that Open starts. Two stored facts decide where a test
 * begins: isSplitWater in the save puts the measuring behind it, and "24" in the player's
 * finishedSmallGame means the coat is already dyed. Tests of the later stages pass one of these to
 * Open instead of playing up to that point. Open must run before Pour or StrikeAll, which rely on
 * the game field.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The crocks and the vat: eight litres of lye measured by pouring, then a cloth dyed while bubbles are struck.</summary>
public sealed class DyeTests : IDisposable
{
    /// <summary>
    /// Litres in Crock10, Crock9 and Crock4 go from 10, 0, 0 to 6, 0, 4, then 6, 4, 0, then 2, 4, 4
    /// and last 2, 8, 0. The order matters, as Crock4 must be emptied before it can take four more.
    /// </summary>
    private static readonly (string From, string Into)[] Pours = DyePlay.Pours;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static DivideWaterManager Vat => DivideWaterManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("24");

    private static Node Bubble => Vat.QTESpine!.Node;

    private static Cup Crock(string name) => DyePlay.Crock(name);

    private TestGame Open(string solved = "[]", string save = "{}")
    {
        // With two dollar signs only doubled braces are filled in, so the JSON's own braces stay
        // as they are; solved must itself be a JSON array, such as ["24"].
        game = SavedGame.Continue("2", "2_32", ConstPara.GameMode.firstPerson, save, $$"""{"finishedSmallGame":{{solved}}}""", Platform.Windows);
        game.WaitUntil(() => DivideWaterManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Pour(string from, string into) => DyePlay.Pour(game!, from, into);

    private int StrikeAll(int stopAfter = int.MaxValue) => DyePlay.StrikeAll(game!, stopAfter);

    [Fact]
    public void FourPoursMeasureEightLitresAndNineBubblesStruckDyeTheCoat()
    {
        var play = Open();
        play.Shot("dye");
        play.Player.AssertTextsFit();
        Pour(Pours[0].From, Pours[0].Into);
        Assert.Equal((6, 0, 4), (Crock("Crock10").Litre, Crock("Crock9").Litre, Crock("Crock4").Litre));
        Pour(Pours[1].From, Pours[1].Into);
        // The third pour is done by hand with the same waits as DyePlay.Pour, so that a shot can
        // be taken while the crock is lifted.
        play.Player.Click(Crock("Crock10").Node);
        play.Wait(1.1);
        play.Shot("dye-midway");
        play.Player.Click(Crock("Crock4").Node);
        play.Wait(4.3);
        Pour(Pours[3].From, Pours[3].Into);
        Assert.Equal(8, Crock("Crock9").Litre);
        // Eight litres in the nine end the measuring: the save is marked, and the vat takes the
        // place of the crocks.
        Assert.True(Current.Save.isSplitWater);
        Assert.True(Vat.TieDye!.ActiveInTree);
        Assert.False(Vat.DivideWater!.ActiveInTree);

        play.WaitUntil(() => Bubble.ActiveInTree, 4);
        play.Shot("dye-bubble");
        // StrikeAll runs until the game is recorded and returns how many bubbles rose, so this
        // checks both that the dyeing ends and that it takes nine strikes.
        Assert.Equal(9, StrikeAll());
        Assert.Equal(Vat.ClothSprites[^1], Vat.TieDyeCloth!.Picture);
        Assert.False(Vat.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Wait(1.2);
        play.Shot("dye-solved");

        play.Player.Click(Vat.Node.Find("Dyeing/Dyed/Coat")!);
        play.Step(2);
        Stage.ReadThrough(play);
        Assert.Contains("77", Current.Player.hasTools);
    }

    [Fact]
    public void AnEmptyCrockAndAFullOneAreRefusedAndAPourMovesOnlyWhatFits()
    {
        var play = Open();
        // Crock9 starts empty, so it can be lifted but has nothing to pour: row 967 is shown and
        // it goes back to its starting place.
        play.Player.Click(Crock("Crock9").Node);
        play.Wait(1.1);
        play.Player.Click(Crock("Crock4").Node);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("967")));
        play.Wait(1.2);
        Assert.Equal(Crock("Crock9").StartPos, Crock("Crock9").Node.LocalPosition);

        // Ten into a crock of four: four go, six stay.
        Pour("Crock10", "Crock4");
        Assert.Equal((6, 4), (Crock("Crock10").Litre, Crock("Crock4").Litre));
        play.Wait(3);
        // Crock4 now holds four of its four litres, so the pour is refused with row 968 and
        // neither amount changes.
        play.Player.Click(Crock("Crock10").Node);
        play.Wait(1.1);
        play.Player.Click(Crock("Crock4").Node);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("968")));
        play.Wait(1.2);
        Assert.Equal((6, 4), (Crock("Crock10").Litre, Crock("Crock4").Litre));
        Assert.False(Current.Save.isSplitWater);
    }

    [Fact]
    public void ABubbleLeftAloneIsDeathAndTheMeasuringStaysDoneOnContinuing()
    {
        var play = Open(save: """{"isSplitWater":true}""");
        Assert.True(Vat.TieDye!.ActiveInTree);
        Assert.False(Vat.DivideWater!.ActiveInTree);
        play.WaitUntil(() => Bubble.ActiveInTree, 4);
        // Nothing strikes the bubble, so its animation passes to "die" by itself; the game-over
        // buttons come later and get a longer limit.
        play.WaitUntil(() => Vat.QTESpine!.LastPlayed == "die", 4);
        play.Shot("dye-lost");
        Assert.False(Recorded);
        play.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 15);
        Assert.StartsWith("foreword", GameOverManager.instance!.OverAnim!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void SkipDuringTheWinningPourStartsTheDyeingOnceWithSkipOfferedAgain()
    {
        var play = Open();
        Pour(Pours[0].From, Pours[0].Into);
        Pour(Pours[1].From, Pours[1].Into);
        Pour(Pours[2].From, Pours[2].Into);
        // Three pours have left 2, 4, 4. The fourth is done by hand so that Skip can be clicked
        // half a second in, well before the 4.3 seconds Pour allows for settling.
        play.Player.Click(Crock("Crock4").Node);
        play.Wait(1.1);
        play.Player.Click(Crock("Crock9").Node);
        play.Wait(0.5);
        play.Player.ClickText("跳过");
        // Skip finishes only the stage in play: the measuring is marked done, "24" is not
        // recorded, and the button stays for the dyeing.
        Assert.True(Current.Save.isSplitWater);
        Assert.False(Recorded);
        Assert.True(Vat.Node.Find("HUD/Skip")!.ActiveInTree);

        // Had the pour still settled and begun the dyeing again, one bubble more would rise.
        Assert.Equal(9, StrikeAll());
        Assert.True(Recorded);
    }

    [Fact]
    public void ASkipWhileABubbleIsPendingDyesTheCoatWithNoBubbleAfterAndTheDyedCoatComesBackSoOnContinuing()
    {
        var play = Open(save: """{"isSplitWater":true}""");
        // Stopping after two strikes leaves the dyeing unfinished with the third bubble still to
        // rise, which is the moment Skip has to deal with.
        Assert.Equal(2, StrikeAll(stopAfter: 2));
        play.Wait(0.5);
        Assert.Equal(2, Vat.QTEIndex);
        play.Player.ClickText("跳过");
        Assert.True(Recorded);
        // Five seconds outlasts the four-second limit given to a bubble's rise in the other tests,
        // so a bubble still waiting would have shown by now.
        play.Wait(5);
        Assert.False(Bubble.ActiveInTree);
        Assert.Equal(Vat.ClothSprites[^1], Vat.TieDyeCloth!.Picture);
        Assert.Equal(1, Vat.TieDyeCloth.Alpha, 0.01f);
        // Open replaces the game field, so the first game is disposed here; the class's own
        // Dispose would reach only the second.
        play.Dispose();

        // The save is left as {}, so "24" alone is enough to bring back the vat, the last cloth
        // and the coat.
        play = Open(solved: """["24"]""");
        Assert.True(Vat.TieDye!.ActiveInTree);
        Assert.False(Bubble.ActiveInTree);
        Assert.Equal(Vat.ClothSprites[^1], Vat.TieDyeCloth!.Picture);
        Assert.False(Vat.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.True(Vat.Node.Find("Dyeing/Dyed/Coat")!.ActiveInTree);
    }
}
