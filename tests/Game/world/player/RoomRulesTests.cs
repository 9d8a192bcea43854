/*
 * Checks the rules of walking, camera, contacts, tutorials and masks in the hand-written rooms of
 * Room. Each test builds its own Room, enters a scene by id, and times its key presses against a
 * walking speed of 3 units a second, so 1.6 seconds from the start at x 0 end near 4.8. Positions
 * and ranges depend on that speed and on where the templates put their points. Preparations such
 * as tools, finished points and hold keys come before the room is entered.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The camera in narrow and wide rooms, walking four ways, the player's trigger contacts and the tutorial keys.</summary>
public sealed class RoomRulesTests
{
    [Fact]
    public void ANarrowRoomKeepsTheCameraInItsMiddleAndInAWideOneItCoversATenthOfTheWayEachFrame()
    {
        using var room = new Room();
        room.Enter("9_1");
        room.Game.Player.HoldKey(Key.D, 1.5);
        room.Game.Wait(3);
        // Half the view is 12.8 and the markers stand at 12.65 either side, so the limits would
        // cross at 0.15 and -0.15; the camera takes the middle instead, though she has walked off
        // it.
        Assert.Equal(0, Room.CameraX, 2);
        Assert.True(Room.At.X > 1);

        room.Enter("9_0");
        room.Game.Wait(3);
        room.Game.Player.HoldKey(Key.D, 2);
        var (from, target) = (Room.CameraX, Room.At.X);
        room.Game.Step(10);
        // A tenth of the remaining way each frame leaves 0.9 to the power of 10, about 0.35, after
        // ten frames, so about 0.65 is covered. She stands still meanwhile, which keeps the target
        // fixed.
        Assert.Equal(1 - Math.Pow(0.9, 10), (Room.CameraX - from) / (target - from), 2);
        Assert.Equal(1.6, Camera.Main.Node.Position.Y, 2);
    }

    [Fact]
    public void APointWithoutARowOrWithoutItsComponentIsLoggedAndSkipped()
    {
        using var room = new Room();
        room.Enter("9_0");
        room.Game.Player.HoldKey(Key.D, 1);
        // One second brings her to about 3, inside the Orphan's box, so the checks below are made
        // while she touches it.
        Assert.InRange(Room.At.X, 2.6, 3.4);
        Assert.Contains("交互点 777 没有配置，已跳过", room.Game.LogLines);
        Assert.Null(Room.Walker.curInteractModle);
        Assert.False(MainManager.instance.Player!.Find("Canvas_HUD/HUDImage")!.Active);

        // About 13 units left, from 3 to -10, through the Initiative point and out again to end on
        // Bare, so Z must find nothing left over from the earlier point.
        room.Game.Player.HoldKey(Key.A, 4.33);
        Assert.InRange(Room.At.X, -10.4, -9.6);
        Assert.Contains("交互点没有赋值", room.Game.LogLines);
        room.Game.Player.Press(Key.Z);
        Assert.Null(StageManager.instance.stage);
    }

    [Fact]
    public void WalkingInStartsAPassivePointWhileAnInitiativeOneShowsItsPromptAndWaitsForZ()
    {
        using var room = new Room();
        room.Enter("9_0");
        var prompt = MainManager.instance.Player!.Find("Canvas_HUD/HUDImage")!;
        room.Game.Player.HoldKey(Key.A, 1.6);
        Assert.True(prompt.Active);
        Assert.Null(StageManager.instance.stage);
        room.Game.Player.Press(Key.Z);
        Assert.Equal("31", StageManager.instance.stage?.id);
        // The half-second stage has to end before she can walk on to the next point.
        room.Game.WaitUntil(() => StageManager.instance.stage == null);

        room.Key(Key.D, true);
        room.Game.WaitUntil(() => StageManager.instance.stage?.id == "30", 5);
        Assert.False(prompt.Active);
        // Passive's box begins at 5.5 and her body reaches 0.45 ahead, so it starts at about 5.05.
        Assert.InRange(Room.At.X, 4.9, 5.2);
        room.Key(Key.D, false);
    }

    [Fact]
    public void InAFourWayRoomWAndSWalkAtSevenTenthsAndHoldTheSideKeysOff()
    {
        using var room = new Room();
        room.Enter("9_2");
        room.Key(Key.W, true);
        var from = Room.At;
        room.Key(Key.A, true);
        room.Game.Wait(1);
        Assert.Equal(from.X, Room.At.X, 3);
        // 3 units a second times 0.7.
        Assert.Equal(2.1, Room.At.Y - from.Y, 0.1);
        Assert.Equal(ConstPara.PlayerStatus.walk_up, Room.Walker.playerStatus);

        room.Key(Key.W, false);
        room.Game.Wait(0.5);
        // A was never let go, so the side walk resumes as soon as W is up, without a new press.
        Assert.True(Room.At.X < from.X - 1);
        room.Key(Key.A, false);
    }

    [Fact]
    public void OnAPhoneTheHoldKeysWalkWhileTheFingerIsOnThem()
    {
        using var room = new Room(Platform.Android);
        // Must come before Enter, since the walker wires the buttons as she first comes in.
        var keys = room.LayHoldKeys();
        room.Enter("9_2");
        var from = Room.At;
        room.Game.Player.Hold(keys["Up"]);
        room.Game.Wait(1);
        Assert.Equal(2.1, Room.At.Y - from.Y, 0.15);
        // The finger slides across without lifting, so leaving Up must clear the vertical input as
        // Left sets its own.
        room.Game.Player.MoveTo(keys["Left"]);
        Assert.Equal((-1f, 0f), (Room.Walker.h, Room.Walker.v));
        room.Game.Player.MoveTo(keys["Right"]);
        Assert.Equal((1f, 0f, ConstPara.PlayerStatus.walk_right), (Room.Walker.h, Room.Walker.v, Room.Walker.playerStatus));
        room.Game.Player.MoveTo(keys["Down"]);
        Assert.Equal((0f, -1f, ConstPara.PlayerStatus.walk_down), (Room.Walker.h, Room.Walker.v, Room.Walker.playerStatus));
        room.Game.Player.Release();
        Assert.Equal((0f, 0f, ConstPara.PlayerStatus.stand), (Room.Walker.h, Room.Walker.v, Room.Walker.playerStatus));
    }

    [Theory]
    [InlineData(ConstPara.teachContent.run, Key.LeftShift)]
    [InlineData(ConstPara.teachContent.mask, Key.X)]
    [InlineData(ConstPara.teachContent.horInterract, Key.Z)]
    [InlineData(ConstPara.teachContent.stele, Key.Z)]
    [InlineData(ConstPara.teachContent.horMove, Key.D)]
    public void EachTutorialEndsByTheKeyItTeaches(ConstPara.teachContent topic, Key key)
    {
        using var room = new Room();
        var tutorials = new Node("Tutorials").Add<TutorialsManager>();
        // Running and the mask must be owned, or Shift and X would have nothing to do in their
        // tutorials.
        Current.Player.finishedInteractPoint["6"] = ["2"];
        Current.Player.gainedTools.Add("25");
        room.Enter("9_0");
        // Stops her on the Initiative point, which gives Z something to act on.
        room.Game.Player.HoldKey(Key.A, 1.6);
        room.Game.WaitUntil(() => Room.Walker.curInteractModle != null);

        tutorials.TutorialsStart(topic);
        if (topic == ConstPara.teachContent.horInterract)
        {
            // While the interaction is taught she turns to walk but stays.
            var x = Room.At.X;
            room.Game.Player.HoldKey(Key.D, 0.5);
            Assert.Equal(x, Room.At.X, 3);
        }

        room.Game.Player.HoldKey(key, 0.1);
        Assert.False(tutorials.isTutorials);
    }

    [Fact]
    public void AMaskThatRunsOutWhereMasksAreBarredComesOffAndXThereOnlyTellsWhy()
    {
        using var room = new Room();
        MainManager.instance.GainTool("25");
        room.Enter("9_0");
        room.Game.Player.Press(Key.X);
        Assert.True(Room.Walker.isWearMask);

        room.Enter("3_0");
        // Long enough for the mask put on in the other room to run out here.
        room.Game.Wait(15.2);
        Assert.False(Room.Walker.isWearMask);
        Assert.Equal(ConstPara.PlayerStatus.walk, Room.Walker.playerStatus);
        // Further frames show that it does not come back on by itself.
        room.Game.Step(10);
        Assert.False(Room.Walker.isWearMask);

        room.Game.Player.Press(Key.X);
        Assert.False(Room.Walker.isWearMask);
    }

    [Fact]
    public void AScriptedWalkTakesHerThereWhileKeysRestAndCallsBackOnce()
    {
        using var room = new Room();
        room.Enter("9_0");
        var calls = new List<List<object>?>();
        List<object> word = ["at the door"];
        Room.Walker.PlayerAnimatorMove(-4, 0, 0, ConstPara.PlayerStatus.walk_left, ConstPara.PlayerStatus.stand, 2, calls.Add, word);
        room.Game.Player.HoldKey(Key.D, 1);
        // Halfway through a two-second walk from 0 to -4; the held D has not slowed or turned it.
        Assert.Equal(-2, Room.At.X, 1);
        room.Game.Wait(1.2);
        Assert.Equal(-4, Room.At.X, 2);
        // Single proves one call, and the argument is the very list that was passed in.
        Assert.Same(word, Assert.Single(calls));
        Assert.Null(Room.Walker.playerMoveAnim);
        room.Game.Player.HoldKey(Key.D, 0.5);
        // Half a second of D adds about 1.5 to -4, so the keys work again once the scripted walk
        // is over.
        Assert.True(Room.At.X > -3);
    }

    [Fact]
    public void AKeyLetGoWhileTheNotebookIsOpenDoesNotStickAndClicksStillWalk()
    {
        using var room = new Room();
        room.Enter("9_0");
        room.Key(Key.D, true);
        room.Game.Wait(0.3);

        // The notebook is not built yet; its flag is what the desktop keys heed.
        room.Game.Canvas.isOpenNote = true;
        room.Game.Step();
        var x = Room.At.X;
        // Released while the flag blocks the desktop keys; if the release were missed, she would
        // drift right here or after the notebook closes.
        room.Key(Key.D, false);
        room.Game.Wait(0.3);
        Assert.Equal(x, Room.At.X, 3);
        // A pointer held towards the left of the screen still walks her, since the flag stops only
        // the keys.
        room.Game.Player.Hold(new Vector2(200, 700));
        room.Game.Wait(0.5);
        room.Game.Player.Release();
        Assert.True(Room.At.X < x - 0.5);

        room.Game.Canvas.isOpenNote = false;
        x = Room.At.X;
        room.Game.Player.HoldKey(Key.A, 0.5);
        Assert.True(Room.At.X < x - 1);
    }
}
