using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// The temple's back rooms and the market's outskirts walked by keys, room to room through their road points and
/// back, with the general kept away by lit towers so that only the roads are on trial.
/// </summary>
public sealed class RoadTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static string Lit(params string[] rooms) => string.Join('%', rooms.Select(room => $"Scene_{room}*300"));

    /// <summary>Walks to a road point, takes it, and checks where she lands.</summary>
    private void Take(string road, string to, string from)
    {
        var play = game!;
        var x = Gate.Mark("Points/" + road);
        var key = x > Gate.X ? Key.D : Key.A;
        play.Host.Input.SetKey(key, true);
        for (var i = 0; i < 20 * 60 && Math.Abs(Gate.X - x) >= 0.6f; i++)
        {
            play.Step();
        }

        Assert.True(Math.Abs(Gate.X - x) < 0.6f, $"{road}: at {Gate.X} in {Gate.Hub.Scene?.Name}, aiming at {x}, control {Gate.Xiao.isPlayerCanBeControler}, stage {StageManager.instance.stage?.id}, {StageManager.instance.cmdIndex}");
        play.Host.Input.SetKey(key, false);
        play.Step(2);
        play.Player.Press(Key.Z);
        for (var i = 0; i < 10 * 60 && !Gate.InRoom(to); i++)
        {
            play.Step();
        }

        Assert.True(Gate.InRoom(to), $"{road} to {to}: in {Gate.Hub.Scene?.Name} at {Gate.X}, point {Gate.Xiao.curInteractModle?.iid}");
        play.Wait(1);
        Assert.Equal(Gate.Mark("Other/From_" + from), Gate.X, 0.8);
        play.Shot("road-" + to);
    }

    [Fact]
    public void TheCloisterLeadsToTheKitchenAndTheBackCourtAndBackToTheHall()
    {
        game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, $$"""{"activeLightTower":"{{Lit("1_2", "1_3", "1_4", "1_5")}}"}""",
            """{"finishedInteractPoint":["151*0","187*0"]}""");
        Take("CloisterRoad", "1_3", "1_2");
        Take("KitchenRoad", "1_4", "1_3");
        Take("CloisterRoad", "1_3", "1_4");
        Take("CourtRoad", "1_5", "1_3");
        Take("CloisterRoad", "1_3", "1_5");
        Take("HallRoad", "1_2", "1_3");
        Assert.False(Gate.Hub.Boss is { ActiveInTree: true });
    }

    [Fact]
    public void TheFirstTimeSheEntersTheCloisterHeComesFromTheFarEndAndTheCabinetIsPointedOut()
    {
        game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, $$"""{"activeLightTower":"{{Lit("1_2")}}"}""",
            """{"finishedInteractPoint":["151*0"]}""");
        Take("CloisterRoad", "1_3", "1_2");
        game.WaitUntil(() => StageManager.instance.stage?.id == "187", 5);
        game.ReadTalks();
        Assert.True(Gate.Hub.Boss is { ActiveInTree: true });
        Assert.Equal(16, Gate.Hub.Boss!.Position.X, 0.1);
        Assert.True(Gate.Hub.Scene!.Find("Points/HallRoad/sealEffect")!.ActiveInTree);
        Assert.True(TutorialsManager.instance is { isTutorials: true, TeachContent: ConstPara.teachContent.accessCabinet });
        game.Wait(0.5);
        game.Shot("cloister-arrival");
        Assert.True(Current.HasFinished("187", "0"));
    }

    [Fact]
    public void BehindTheStageTheOutskirtsRunToTheShrineAndBackWithTheirOwnMusic()
    {
        game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, $$"""{"activeLightTower":"{{Lit("3_16", "3_17", "3_18", "3_19")}}"}""",
            """{"gainedTools":["25"]}""");
        Take("LaneRoad", "3_16", "3_4");
        Assert.Equal("Ambient_8", Current.Save.BGM);
        foreach (var (road, to, from) in new[] { ("YardRoad", "3_17", "3_16"), ("BankRoad", "3_18", "3_17"), ("ShrineRoad", "3_19", "3_18") })
        {
            CrossMasked(() => Take(road, to, from));
        }

        foreach (var (road, to, from) in new[] { ("BankRoad", "3_18", "3_19"), ("YardRoad", "3_17", "3_18"), ("LaneRoad", "3_16", "3_17") })
        {
            CrossMasked(() => Take(road, to, from));
        }

        CrossMasked(() => Take("StageRoad", "3_4", "3_16"));
        Assert.Equal("Ambient_4", Current.Save.BGM);
    }

    /// <summary>
    /// The trap rooms are crossed behind the mask, which the spikes spare: she waits until its bar is full, puts it
    /// on, crosses, and takes it off on the far side.
    /// </summary>
    private void CrossMasked(Action cross)
    {
        var bar = game!.Canvas.MaskBut!.Find("UseValue")!.Get<Image>();
        game.WaitUntil(() => bar.FillAmount >= 0.99f, 60);
        game.Player.Press(Key.X);
        Assert.True(Gate.Xiao.isWearMask);
        cross();
        if (Gate.Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
        }

        Assert.False(BossManager.instance?.isPlayerDeath ?? false);
    }
}
