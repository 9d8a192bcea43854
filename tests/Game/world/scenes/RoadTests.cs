/*
 * Walks her between rooms with held keys, starting from a continued save, and checks where she
 * lands and which music plays. Take is the basic move: walk to a road's mark, press Z, wait for
 * the next room. Calls to it form a chain, so each must begin in the room where the last one
 * ended. CrossMasked wraps a move that needs the mask, while the sedan tests travel by the map
 * instead.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>
/// The temple's back rooms and the market's outskirts walked by keys, room to room through their road points and
/// back, with the general kept away by lit towers so that only the roads are on trial.
/// </summary>
public sealed class RoadTests : IDisposable
{
    /// <summary>
    /// Each test assigns this before its first Take or CrossMasked, since both use it without a
    /// null check; Dispose then closes whichever game was started.
    /// </summary>
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Builds the save's activeLightTower text: Lit("1_2", "1_3") gives
    /// "Scene_1_2*300%Scene_1_3*300". The number is the seconds of light left, a full tower's
    /// worth.
    /// </summary>
    private static string Lit(params string[] rooms) => string.Join('%', rooms.Select(room => $"Scene_{room}*300"));

    /// <summary>Walks to a road point, takes it, and checks where she lands.</summary>
    private void Take(string road, string to, string from)
    {
        var play = game!;
        var x = Gate.Mark("Points/" + road);
        // The direction is chosen once, from the side she starts on, and the key stays down until
        // she is within 0.6 of the mark.
        var key = x > Gate.X ? Key.D : Key.A;
        play.Host.Input.SetKey(key, true);
        for (var i = 0; i < 20 * 60 && Math.Abs(Gate.X - x) >= 0.6f; i++)
        {
            play.Step();
        }

        // The loop gives up after 1200 steps instead of throwing, so this message can report where
        // she stuck and whether a stage or lost control held her.
        Assert.True(Math.Abs(Gate.X - x) < 0.6f, $"{road}: at {Gate.X} in {Gate.Hub.Scene?.Name}, aiming at {x}, control {Gate.Xiao.isPlayerCanBeControler}, stage {StageManager.instance.stage?.id}, {StageManager.instance.cmdIndex}");
        play.Host.Input.SetKey(key, false);
        // The release needs a step to be taken in, so Z is pressed only after she has had time to
        // stop.
        play.Step(2);
        play.Player.Press(Key.Z);
        for (var i = 0; i < 10 * 60 && !Gate.InRoom(to); i++)
        {
            play.Step();
        }

        Assert.True(Gate.InRoom(to), $"{road} to {to}: in {Gate.Hub.Scene?.Name} at {Gate.X}, point {Gate.Xiao.curInteractModle?.iid}");
        play.Wait(1);
        // The mark is looked up in the new room and named after the room she left: going from 1_2
        // to 1_3 she must land within 0.8 of Other/From_1_2.
        Assert.Equal(Gate.Mark("Other/From_" + from), Gate.X, 0.8);
        play.Shot("road-" + to);
    }

    [Fact]
    public void TheCloisterLeadsToTheKitchenAndTheBackCourtAndBackToTheHall()
    {
        // Stage 187 plays on a first entry to 1_3, so it is saved as finished to keep it from
        // interrupting the walk. All four rooms are lit, which the last check relies on to find no
        // boss about.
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
        // Here 187 is left unfinished and 1_3 unlit, so that the arrival stage plays and he can
        // appear.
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
        // This leg starts in 3_4 and goes unmasked; each later one sets out from an outskirts room
        // and is wrapped in CrossMasked.
        Take("LaneRoad", "3_16", "3_4");
        Assert.Equal("Ambient_8", Current.Save.BGM);
        foreach (var (road, to, from) in new[] { ("YardRoad", "3_17", "3_16"), ("BankRoad", "3_18", "3_17"), ("ShrineRoad", "3_19", "3_18") })
        {
            CrossMasked(() => Take(road, to, from));
        }

        // The way back mirrors the way out. A road is named for where it leads, so BankRoad
        // reaches 3_18 from 3_17 and from 3_19 alike.
        foreach (var (road, to, from) in new[] { ("BankRoad", "3_18", "3_19"), ("YardRoad", "3_17", "3_18"), ("LaneRoad", "3_16", "3_17") })
        {
            CrossMasked(() => Take(road, to, from));
        }

        CrossMasked(() => Take("StageRoad", "3_4", "3_16"));
        Assert.Equal("Ambient_4", Current.Save.BGM);
    }

    [Fact]
    public void ASedanThatStraysSetsHerDownInTheYardOrOnTheBankOnItsClearGround()
    {
        game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, $$"""{"activeTransformPoint":"Stage%Arch","activeLightTower":"{{Lit("3_17", "3_18")}}"}""");

        // Back and forth between the stage and the archway until the bearers lose their way (one trip in thirteen).
        for (var trip = 0; !Gate.InRoom("3_17") && !Gate.InRoom("3_18"); trip++)
        {
            // Trips 0 to 59 are allowed. At one chance in thirteen, independent trips would all
            // miss about 0.8 percent of the time, (12/13)^60.
            Assert.True(trip < 60, "The bearers never strayed.");
            var stand = Gate.Mark("Points/SedanStand");
            var key = stand > Gate.X ? Key.D : Key.A;
            game.Host.Input.SetKey(key, true);
            // The two ids are the sedan points at the two ends of the ride; 130412 is the one in
            // 3_4.
            game.WaitUntil(() => Gate.Xiao.curInteractModle?.iid is "130010" or "130412", 15);
            game.Host.Input.SetKey(key, false);
            game.Step();
            // Noted before the ride, because it decides which stop to pick on the map and later
            // shows that the room has changed.
            var from = Gate.Hub.CurrentSceneName();
            game.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
            game.WaitUntil(() => LoopMapManager.instance!.content!.ActiveInTree, 5);
            game.Player.ClickText(from == "Scene_3_4" ? "牌楼" : "戏台");
            game.WaitUntil(() => Gate.Hub.CurrentSceneName() != from && Gate.Hub.Player is { ActiveInTree: true }, 10);
            game.Wait(1);
        }

        Assert.Equal("Ambient_8", Current.Save.BGM);
        // A stray ride has no road behind it, so she is set down around x = 0 at the height of
        // OrginPos, not at a From_ mark.
        Assert.Equal(0, Gate.X, 0.5);
        Assert.Equal(Gate.Hub.Scene!.Find("Other/OrginPos")!.Position.Y, Gate.Hub.Player!.Position.Y, 0.1);
        game.Shot("stray-" + Gate.Hub.CurrentSceneName());

        // Once 豆子 has pointed her left, she can walk off from where she was set down.
        game.ReadTalks();
        // Read after the talk, so that only the half second of walking counts.
        var x = Gate.X;
        game.Host.Input.SetKey(Key.A, true);
        game.Wait(0.5);
        game.Host.Input.SetKey(Key.A, false);
        Assert.True(Gate.X < x - 0.5f);
    }

    [Fact]
    public void BySedanToTheShrineSheLandsByItsStandAndHearsTheOutskirts()
    {
        game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, $$"""{"BGM":"Ambient_4","activeTransformPoint":"Stage%Shrine","activeLightTower":"{{Lit("3_19")}}"}""");
        // Confirms the starting track, so that Ambient_8 at the end can only come from the ride.
        Assert.Equal("Ambient_4", Current.Save.BGM);
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => Gate.Xiao.curInteractModle?.iid == "130412", 15);
        game.Host.Input.SetKey(Key.D, false);
        game.Step();
        game.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
        game.WaitUntil(() => LoopMapManager.instance!.content!.ActiveInTree, 5);
        game.Player.ClickText("戏神庙");
        game.WaitUntil(() => Gate.InRoom("3_19"), 10);
        game.Wait(1);
        // Arrival by sedan has its own mark, apart from the From_ marks that roads use.
        Assert.Equal(Gate.Mark("Other/OriginPos_Trans"), Gate.X, 0.1);
        Assert.Equal("Ambient_8", Current.Save.BGM);
        Assert.True(Gate.Xiao.isPlayerCanBeControler);
    }

    /// <summary>
    /// The trap rooms are crossed behind the mask, which the spikes spare: she waits until its bar is full, puts it
    /// on, crosses, and takes it off on the far side.
    /// </summary>
    private void CrossMasked(Action cross)
    {
        var bar = game!.Canvas.MaskBut!.Find("UseValue")!.Get<Image>();
        // The bar may still be refilling from the previous crossing, so up to 60 seconds are
        // allowed.
        game.WaitUntil(() => bar.FillAmount >= 0.99f, 60);
        game.Player.Press(Key.X);
        Assert.True(Gate.Xiao.isWearMask);
        cross();
        // X toggles the mask, so it is pressed only if she still wears it; otherwise the press
        // would put it back on.
        if (Gate.Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
        }

        // With no boss manager present she counts as alive.
        Assert.False(BossManager.instance?.isPlayerDeath ?? false);
    }
}
