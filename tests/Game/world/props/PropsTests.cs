using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The shrine's candles, lit by the mural's win, and the lane's paper man, who looks round once a visit.</summary>
public sealed class PropsTests : IDisposable
{
    private const string Calm = """{"activeLightTower":"Scene_3_16*300%Scene_3_17*300%Scene_3_19*300"}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static Node Candles => Gate.Hub.Scene!.Find("Altar/CandlePowers")!;

    private static Node PaperMan => Gate.Hub.Scene!.Find("PaperMen/Peeker")!;

    [Theory]
    [InlineData("[]", false)]
    [InlineData("""["35"]""", false)]
    [InlineData("""["35","37"]""", true)]
    public void TheShrineCandlesBurnOnceTheMuralIsWhole(string won, bool lit)
    {
        game = SavedGame.Continue("3", "3_19", ConstPara.GameMode.hor, Calm, $$"""{"finishedSmallGame":{{won}}}""");
        game.Wait(1);
        Assert.Equal(lit, Candles.ActiveInTree);
        if (lit)
        {
            game.Shot("shrine-candles");
        }
    }

    [Fact]
    public void ThePaperManLooksRoundOnceAVisitAndAgainNextTime()
    {
        game = SavedGame.Continue("3", "3_16", ConstPara.GameMode.hor, Calm, """{"gainedTools":["25"]}""");
        Assert.False(PaperMan.Active);
        var mask = game.Canvas.MaskBut!.Find("UseValue")!.Get<Image>();

        // Masked against the lane's traps, she walks past the frames: one paper man leans out, and back.
        game.Player.Press(Key.X);
        Walk(8, Key.D);
        Assert.True(PaperMan.Active);
        Assert.Equal(1, Settings.GetInt(Lampkeeper.Game.PaperMan.ShownKey));
        game.Wait(1.3);
        game.Shot("lane-paper-man");
        game.WaitUntil(() => !PaperMan.Active, 5);

        // Back and forth past him again in the same visit: he stays where he is.
        Walk(4, Key.A);
        Walk(8, Key.D);
        Assert.False(PaperMan.Active);

        // Out to the yard and back: a new visit, and he looks round again.
        Walk(Gate.Mark("Points/YardRoad"), Key.D);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom("3_17"), 10);
        if (Gate.Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
        }

        game.WaitUntil(() => mask.FillAmount >= 0.99f, 60);
        game.Player.Press(Key.X);
        Walk(Gate.Mark("Points/LaneRoad"), Key.A);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom("3_16"), 10);
        game.Step(3);
        Assert.False(PaperMan.Active);
        Walk(6, Key.A);
        Assert.True(PaperMan.Active);
        Assert.False(BossManager.instance?.isPlayerDeath ?? false);
    }

    private void Walk(float x, Key key)
    {
        game!.Host.Input.SetKey(key, true);
        game.WaitUntil(() => key == Key.D ? Gate.X >= x - 0.3f : Gate.X <= x + 0.3f, 20);
        game.Host.Input.SetKey(key, false);
        game.Step(2);
    }
}
