/*
 * Dials the hall telephone by clicking its keys and checks the digits held, the receiver and the
 * record of the solved game. Open loads the close-up with a JSON list of finished games, and Dial
 * then clicks one key per digit. Digits gather in PressValue until the fifth, when a wrong number
 * clears them and the right one lifts the receiver.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The hall telephone, dialled by pointer: five digits, judged once all are in.</summary>
public sealed class TelephoneTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static TelephoneManager Phone => TelephoneManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("5");

    private static bool Lifted => Phone.Node.Find("Receiver/Up")!.ActiveInTree;

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("0", "0_34", solved, () => TelephoneManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void Dial(string digits)
    {
        foreach (var digit in digits)
        {
            game!.Player.Click(Reach.CentreOf(Phone.Node.Find($"Keys/Key{digit}")!));
            // Lets the key's press finish before the next one; the skip test leaves this out to
            // catch a key in mid-flash.
            game.Wait(0.2);
        }
    }

    [Fact]
    public void AWrongNumberIsRefusedAndEmptiedAndThenTheRightOneLiftsTheReceiverForGood()
    {
        var play = Open();
        play.Shot("telephone");
        Dial("6241");
        Assert.Equal([6, 2, 4, 1], Phone.PressValue);

        // The fifth digit makes 62418, which differs from the answer 62417 in its last place, so
        // the judging must compare the whole number.
        Dial("8");
        Assert.True(play.Player.Sees(Current.Text("97")));
        Assert.Empty(Phone.PressValue);
        Assert.False(Lifted || Recorded);

        Dial("62417");
        Assert.True(Lifted && Recorded);
        Assert.True(play.Player.Sees(Current.Text("639")));
        Assert.False(Phone.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("telephone-solved");

        // The keys are dead now.
        Dial("1");
        Assert.Empty(Phone.PressValue);
    }

    [Fact]
    public void SkipWhileAKeyFlashesLiftsTheReceiverAndTheFlashAddsNothingAfterwards()
    {
        var play = Open();
        play.Player.Click(Reach.CentreOf(Phone.Node.Find("Keys/Key6")!));
        play.Player.ClickText("跳过");
        // Outlasts the 0.2 seconds that Dial allows a key, so a digit added late by the flash
        // would show in PressValue.
        play.Wait(0.5);
        Assert.True(Lifted && Recorded);
        Assert.Empty(Phone.PressValue);
        Assert.All(Phone.Node.FindAllBelow<TelephoneKey>(), key => Assert.Equal(0, key.Get<Sprite>().Color.A));
    }

    [Fact]
    public void ASolvedTelephoneShowsTheReceiverLiftedAndTakesNoKey()
    {
        var play = Open(solved: """["5"]""");
        Assert.True(Lifted);
        Assert.False(Phone.Node.Find("HUD/Skip")!.ActiveInTree);
        Dial("6");
        Assert.Empty(Phone.PressValue);
    }
}
