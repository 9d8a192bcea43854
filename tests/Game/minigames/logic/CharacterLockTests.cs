using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The hall door's four brass wheels (1_32), turned by pointer to read 回 头 是 岸.</summary>
public sealed class CharacterLockTests : IDisposable
{
    private const int Ring = 8;

    private static readonly int[] Answer = HallDoorWheels.Line;

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static TextStitchingManager Lock => TextStitchingManager.instance!;

    private static List<TextStitching> Wheels => Lock.Wheels();

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("12");

    private TestGame Open(string solved = "[]")
    {
        game = CloseUp.Open("1", "1_32", solved, () => TextStitchingManager.instance is { Node.ActiveInTree: true });
        return game;
    }

    private void TurnTo(int wheel, int character) => HallDoorWheels.TurnTo(game!, wheel, character);

    private static bool Shows(TextStitching wheel, int character) =>
        wheel.TextRenderer!.Picture == Lock.LockSprites[character] && wheel.TextRenderer.Color.A > 0.99f;

    [Fact]
    public void TheRightCharactersOnTheWrongWheelsStayLockedAndTheLineOpensTheDoorForGood()
    {
        var play = Open();
        play.Shot("character-lock");
        Assert.False(Lock.ContainsAll());

        // 头 回 是 岸: all four characters, two in the wrong places.
        TurnTo(0, 3);
        TurnTo(1, 1);
        TurnTo(2, 5);
        TurnTo(3, 7);
        Assert.False(Recorded);

        // A tap during a change is lost: the wheel ends one character on, not two.
        var before = Wheels[0].TextId;
        play.Player.Click(Wheels[0]);
        play.Wait(0.3);
        play.Player.Click(Wheels[0]);
        play.Wait(1);
        Assert.Equal((before + 1) % Ring, Wheels[0].TextId);

        TurnTo(0, 1);
        TurnTo(1, 3);
        Assert.True(Recorded);
        Assert.True(play.Player.Sees(Current.Text("640")));
        Assert.False(Lock.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.True(Lock.Node.Find("Opened/Gap")!.ActiveInTree);
        Assert.False(Lock.Node.Find("Opened/Caption")!.ActiveInTree);
        play.Shot("character-lock-solved");

        // The wheels are dead now.
        play.Player.Click(Reach.CentreOf(Wheels[2].Node));
        play.Wait(1.1);
        Assert.Equal(5, Wheels[2].TextId);

        // Continued later, the door is as she left it: the line on the wheels, not a random start.
        SavedGame.SaveAndContinue(play);
        play.WaitUntil(() => TextStitchingManager.instance is { Node.ActiveInTree: true });
        play.Step(2);
        Assert.All(Wheels.Zip(Answer), pair => Assert.True(Shows(pair.First, pair.Second)));
        Assert.True(Lock.isEnd);
    }

    [Fact]
    public void SkipDuringAChangeShowsTheLineAndRecordsIt()
    {
        var play = Open();
        play.Player.Click(Wheels[0]);
        play.Wait(0.2);
        play.Player.ClickText("跳过");
        play.Wait(1.5);
        Assert.True(Recorded);
        Assert.All(Wheels.Zip(Answer), pair => Assert.True(Shows(pair.First, pair.Second)));
        Assert.False(Wheels[0].ischange);
    }

    [Fact]
    public void ASolvedLockShowsItsLineWhicheverStartsFirstAndTakesNoTap()
    {
        var play = Open(solved: """["12"]""");
        Assert.All(Wheels.Zip(Answer), pair => Assert.True(Shows(pair.First, pair.Second)));
        Assert.True(Lock.Node.Find("Opened/Gap")!.ActiveInTree);
        play.Player.Click(Reach.CentreOf(Wheels[0].Node));
        play.Wait(1.1);
        Assert.Equal(1, Wheels[0].TextId);
    }
}
