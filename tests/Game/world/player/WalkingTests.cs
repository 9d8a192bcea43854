using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>Walking at the gate by keys and clicks, the room's ends, and the camera that follows her.</summary>
public sealed class WalkingTests : IDisposable
{
    private readonly Gate gate = new();

    public void Dispose() => gate.Dispose();

    private TestGame Game => gate.Game;

    [Fact]
    public void SheWalksBothWaysAtThreeUnitsASecondUntilTheRoomsEndsAndTheCameraKeepsToTheRoom()
    {
        // The line before the door starts the interact tutorial, which holds her until Z; that is another test's matter.
        Current.Player.finishedTeach.Add(nameof(ConstPara.teachContent.horInterract));
        Assert.Equal(3, gate.Distance(Key.D, 1), 0.1);
        Assert.Equal(ConstPara.PlayerStatus.stand, Gate.Xiao.playerStatus);
        Assert.Equal("stay", Gate.Xiao.SpineCtr!.LastPlayed);

        // The left wall stops her, and the camera stops where the room's edge meets the screen's.
        gate.Key(Key.A, true);
        Game.Wait(1);
        Assert.Equal(("runleft", true), (Gate.Xiao.SpineCtr.LastPlayed, Gate.Xiao.SpineCtr.FlipX));
        Game.Wait(7);
        // The wall is two units thick and she half a unit wide.
        var wall = Gate.Mark("Board/Left") + 1.45f;
        Assert.Equal(wall, Gate.X, 0.05);
        Game.Wait(1);
        Assert.Equal(wall, Gate.X, 0.05);
        Assert.Equal(Gate.Xiao.minPosition.X, Gate.CameraAt.X, 1);
        gate.Key(Key.A, false);
        Game.Shot("gate-left-end");

        // On the way she stops before the door to say her line, then walks on.
        gate.Key(Key.D, true);
        Game.WaitUntil(() => StageManager.instance.stage != null, 20);
        gate.ReadOn();
        Game.Wait(6);
        Assert.Equal(Gate.Mark("Board/Right") - 1.45f, Gate.X, 0.05);
        Assert.Equal(Gate.Xiao.maxPosition.X, Gate.CameraAt.X, 1);
        Assert.Equal(("runright", false), (Gate.Xiao.SpineCtr.LastPlayed, Gate.Xiao.SpineCtr.FlipX));
        gate.Key(Key.D, false);
        Game.Shot("gate-right-end");
        Assert.Equal(1.6, Gate.CameraAt.Y, 2);
    }

    [Fact]
    public void TheFirstKeyHeldWinsAndReleasingEitherStopsHerUntilTheNextFrame()
    {
        gate.Key(Key.A, true);
        gate.Key(Key.D, true);
        var x = Gate.X;
        Game.Wait(0.5);
        Assert.True(Gate.X < x - 1, "Holding A, then D, goes on walking left.");

        gate.Key(Key.A, false);
        Assert.Equal(0, Gate.Xiao.h);
        Game.Step();
        Assert.Equal(1, Gate.Xiao.h);
        x = Gate.X;
        Game.Wait(0.5);
        Assert.True(Gate.X > x + 1);
        gate.Key(Key.D, false);
    }

    [Fact]
    public void HeldDownTheMouseLeadsHerToThePointerButNotPastTheRoomsEndOrForAShortStep()
    {
        // Near her, a walk shorter than 0.2 s is not begun.
        var beside = Camera.Main.WorldToScreen(Gate.Hub.Player!.Position + new Vector3(0.5f, 1, 0)).XY();
        gate.Hand.Hold(beside);
        Game.Wait(0.5);
        gate.Hand.Release();
        Assert.Null(Gate.Xiao.dgAnim);

        // Far off at the screen's right edge, again and again as the camera follows, until the end of the room.
        for (var i = 0; i < 12 && Gate.X < Gate.Mark("Board/Right") - 1.6f; i++)
        {
            gate.Hand.Hold(new Vector2(2540, 600));
            Game.Wait(1.5);
            gate.Hand.Release();
            if (StageManager.instance.stage != null)
            {
                gate.ReadOn();
            }
        }

        Game.Wait(2);
        Assert.Equal(Gate.Mark("Board/Right") - 1.5, Gate.X, 1);
        Assert.Equal(ConstPara.PlayerStatus.stand, Gate.Xiao.playerStatus);
    }

    [Fact]
    public void ThePromptShowsInReachAndZOrAClickOnItGoesThroughTheDoorAndBack()
    {
        Current.Player.finishedTeach.Add(nameof(ConstPara.teachContent.horInterract));
        var prompt = Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!;
        gate.WalkTo(Gate.Mark("Points/Tree") + 0.6f, Key.A);
        Assert.True(prompt.ActiveInTree);
        Assert.Equal("100010", Gate.Xiao.curInteractModle?.iid);
        gate.WalkTo(Gate.Mark("Points/Tree") + 3f, Key.D);
        Assert.False(prompt.ActiveInTree);
        Assert.Null(Gate.Xiao.curInteractModle);

        // Before the door she stops to say her line; the D let go meanwhile does not stick.
        gate.Key(Key.D, true);
        Game.WaitUntil(() => StageManager.instance.stage != null, 20);
        Assert.Equal("100000", StageManager.instance.stage!.id);
        Assert.Equal(0, Gate.Xiao.h);
        gate.Key(Key.D, false);
        gate.ReadOn();
        var x = Gate.X;
        gate.Hand.HoldKey(Key.A, 0.3);
        Assert.True(Gate.X < x - 0.5, "A walks at once after the line.");

        gate.WalkTo(Gate.Mark("Points/Door"), Key.D);
        Assert.True(prompt.ActiveInTree);
        Game.Shot("gate-door");
        gate.Hand.Press(Key.Z);
        Game.WaitUntil(() => Gate.InRoom("0_1") && StageManager.instance.stage == null);
        Assert.Equal(Gate.Mark("Other/From_0_0"), Gate.X, 2);
        Game.Step(3);
        Assert.Equal("roleWalk_room", Gate.Xiao.audioname);
        Game.Wait(2);
        Game.Shot("hall");
        gate.WalkTo(Gate.Mark("Points/TV"), Key.D);
        Assert.Equal("100113", Gate.Xiao.curInteractModle?.iid);
        Game.Wait(2);
        Game.Shot("hall-east");

        gate.WalkTo(Gate.Mark("Points/FrontDoor") + 0.3f, Key.A);
        Game.Step(3);
        gate.Hand.Click(Gate.Hub.Player.Find("Canvas_HUD/HUDImage")!);
        Game.WaitUntil(() => Gate.InRoom("0_0") && StageManager.instance.stage == null);
        Assert.Equal(Gate.Mark("Other/From_0_1"), Gate.X, 2);
        Game.Step(3);
        Assert.Equal("roleWalk_grass", Gate.Xiao.audioname);
    }
}
