/*
 * Lays gems on the stand from the backpack, lets them charge and takes them back, checking the
 * stand, the tools held and the curentChargeGem id in the save. A charge takes about three
 * seconds, so tests look at 2.5 seconds or less for "not yet" and a little past three for "done".
 * Open starts the game and Ready waits for the stand; QuitAndContinue calls Ready again after
 * coming back through the title. Lay and TapGem need a game already open.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Walkthroughs;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The gem stand under the pagoda's lens: a dead gem laid on it charges, and is tapped to take it back.</summary>
public sealed class GemStandTests : IDisposable
{
    /// <summary>
    /// Two gems are held so that a test can lay or swap in a second after the first.
    /// </summary>
    private const string DeadGems = """{"hasTools":["301","302"],"gainedTools":["301","302"]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static GemChargeManager Stand => GemChargeManager.instance!;

    private static List<string> Held => Current.Player.hasTools;

    /// <summary>
    /// Gems are both dropped and tapped at this point.
    /// </summary>
    private static Vector3 Cup => Stand.Gem!.Position;

    private TestGame Open(string player = DeadGems, string save = "{}")
    {
        game = SavedGame.Continue("1", "1_45", ConstPara.GameMode.firstPerson, save, player);
        Ready();
        return game;
    }

    private void Ready()
    {
        game!.WaitUntil(() => GemChargeManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
    }

    /// <summary>Leaves for the title without saving, and continues from what the game last wrote.</summary>
    private void QuitAndContinue()
    {
        // The title is read while the save is still loaded, because it is the text to click after
        // leaving.
        var title = Current.Save.chacpterName;
        game!.Canvas.backToMainUI();
        game.Step();
        game.Player.ClickText("继续");
        game.Player.ClickText(title);
        // HasSave is tested first, so the scene is not looked at until a save is loaded.
        game.WaitUntil(() => Current.HasSave && MainManager.instance.Scene != null);
        game.Step(3);
        Ready();
    }

    private void Lay(string tid)
    {
        Backpack.Use(game!, tid, Cup);
        game!.Step(2);
    }

    /// <summary>Taps the gem on the stand and closes the panel of what she takes back; true when she says it was early.</summary>
    private bool TapGem()
    {
        Backpack.Close(game!);
        game!.Player.Click(Cup);
        game.Step(2);
        // The line is looked for before PlayOut closes what is on screen, and the answer is kept
        // to return afterwards.
        var early = game.Player.Sees(Current.Text("596"));
        Assert.True(game.Canvas.ExplainPanle!.ActiveInTree);
        new HouseWalk(game).PlayOut();
        return early;
    }

    [Fact]
    public void LeftForItsTimeTheGemChargesAndATapGivesItsChargedForm()
    {
        var play = Open();
        play.Shot("gem-stand");
        Lay("301");
        Assert.True(Stand.isFilled);
        Assert.Equal("301", Current.Save.curentChargeGem);
        // The tag tells the stand's two states apart: "gem" while one sits on it and
        // "InteractPoint" when it is empty.
        Assert.Equal("gem", Stand.InteractPoint!.Tag);
        Assert.False(play.Canvas.BackPackPanle!.ActiveInTree);
        Assert.DoesNotContain("301", Held);

        play.Wait(1.5);
        play.Shot("gem-stand-charging");
        // With the wait above this makes 3.1 seconds, just past a full charge.
        play.Wait(1.6);
        Assert.True(Stand.ChargeEnd);
        Assert.True(play.Player.Sees(Current.Text("597")));
        play.Shot("gem-stand-charged");

        // A charged gem comes back without the early line, and 301 is exchanged for 304.
        Assert.False(TapGem());
        Assert.Contains("304", Held);
        Assert.DoesNotContain("301", Held);
        Assert.False(Stand.isFilled);
        Assert.Equal("", Current.Save.curentChargeGem);
        Assert.Equal("InteractPoint", Stand.InteractPoint.Tag);
        play.Player.AssertTextsFit();
    }

    [Fact]
    public void TakenBackEarlyTheSameGemReturnsWithAWordAndALaterOneChargesInFull()
    {
        var play = Open();
        Lay("301");
        // One second is well short of a full charge, so the tap returns 301 itself and brings up
        // row 596.
        play.Wait(1);
        Assert.True(TapGem());
        Assert.Contains("301", Held);
        Assert.DoesNotContain("304", Held);
        Assert.Equal("", Current.Save.curentChargeGem);

        // The called-off charge never completes on the gem laid after it.
        Lay("302");
        // The first charge had about two seconds left, so if it were still running it would end
        // within this wait. The extra 0.7 then completes the second gem's own charge.
        play.Wait(2.5);
        Assert.False(Stand.ChargeEnd);
        play.Wait(0.7);
        Assert.True(Stand.ChargeEnd);
    }

    [Fact]
    public void PuttingTheLensUpAgainStartsTheChargeAfreshWithOneChargeRunning()
    {
        var play = Open();
        Lay("301");
        Backpack.Close(play);
        // Two seconds before the lens comes down and two after it goes up would make four if the
        // charge carried on; it is still unfinished then and done at 3.2, so it began again.
        play.Wait(2);
        play.Player.Click(Stand.Node.Find("HUD/LensDown")!);
        play.Step(2);
        Assert.False(Stand.Magnifying!.Get<Sprite>().Enabled);
        Assert.False(Stand.Spotlight!.Active);
        play.Shot("gem-stand-lens-down");

        play.Player.Click(Stand.Node.Find("HUD/LensUp")!);
        play.Wait(2);
        Assert.True(Stand.Spotlight.Active);
        Assert.False(Stand.ChargeEnd);
        play.Wait(1.2);
        Assert.True(Stand.ChargeEnd);
    }

    [Fact]
    public void AGemSwappedOnTheStandIsStillThereAfterQuittingWithoutSaving()
    {
        var play = Open();
        Lay("301");

        // A drop on the stand is refused while a gem sits, so the second gem comes through the core's use of it.
        MainManager.instance.UseItem("302", "114510", Stand.InteractPoint);
        play.Step(2);
        Assert.Equal("302", Current.Save.curentChargeGem);
        // The swap gives 301 back to her while 302 takes its place on the stand and in the save.
        Assert.Contains("301", Held);

        // No step here asks for a save, so 302 can be back on the stand only because the game
        // wrote it by itself.
        QuitAndContinue();
        Assert.True(Stand.isFilled);
        Assert.Equal("302", Current.Save.curentChargeGem);
        Assert.Contains("301", Held);
        Assert.DoesNotContain("302", Held);
        Assert.True(Stand.Gem!.Get<Sprite>().Enabled);

        // Put back on entry, it charges again from the start.
        play.Wait(2.5);
        Assert.False(Stand.ChargeEnd);
        play.Wait(0.7);
        Assert.True(Stand.ChargeEnd);
    }

    [Fact]
    public void AGemInTheSaveThatTheStandDoesNotTakeLeavesItEmpty()
    {
        // 304 is the charged form that 301 turns into, not a gem to be charged, so the id in the
        // save puts nothing on the stand.
        Open(save: """{"curentChargeGem":"304"}""");
        Assert.False(Stand.isFilled);
        Assert.False(Stand.Gem!.Get<Sprite>().Enabled);
        Assert.Equal("InteractPoint", Stand.InteractPoint!.Tag);
    }

    [Fact]
    public void AnyOtherToolUsedWhileAChargedGemSitsGivesItsChargedFormAndEmptiesTheStand()
    {
        var play = Open("""{"hasTools":["301","68"],"gainedTools":["301","68"],"finishedInteractPoint":["245*0%1"]}""");
        Lay("301");
        // 3.2 seconds completes the charge, so what comes back next is 304 and not 301.
        play.Wait(3.2);
        // The tool is used directly with no interact point, and that alone clears the stand
        // without a tap on the gem.
        MainManager.instance.UseItemEffect(DataManager.Instance.tools["68"], null);
        play.Step(2);
        Assert.Contains("304", Held);
        Assert.False(Stand.isFilled);
        Assert.Equal("", Current.Save.curentChargeGem);
        Assert.Empty(Current.Player.finishedSmallGame);
    }
}
