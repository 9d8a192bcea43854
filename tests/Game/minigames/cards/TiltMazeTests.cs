/*
 * Rolls the pearl through the reliquary by holding and moving the pointer, and checks the tilt,
 * the tiers, the camera and the prize. Open starts the save and fills the game field, but the box
 * takes no tilting until the camera has flown in and isCanMove is set, which OpenAndFlyIn waits
 * for. Tilting supplies the route, whose legs must be rolled in order, and Maze and Tier read
 * BallanceManager.instance, so they need an open game. The other tests cover the tilt limits,
 * falling out, closing early, a doubled drop and the skip.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The abbot's reliquary: the pearl rolled down three tiers by tilting the box with the pointer.</summary>
public sealed class TiltMazeTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static BallanceManager Maze => BallanceManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("10");

    private static Node Tier(int tier) => Maze.Maze!.Find($"Migong/Tier{tier}")!;

    /// <summary>
    /// The solved text goes into the JSON as it stands, so it has to be a JSON array such as
    /// ["10"]. With two dollar signs on the string, single braces are plain JSON and double ones
    /// insert a value.
    /// </summary>
    private TestGame Open(string solved = "[]", string save = "{}", Platform platform = Platform.Windows)
    {
        game = SavedGame.Continue("1", "1_37", ConstPara.GameMode.firstPerson, save, $$"""{"finishedSmallGame":{{solved}}}""", platform);
        game.WaitUntil(() => BallanceManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private TestGame OpenAndFlyIn()
    {
        var play = Open();
        play.WaitUntil(() => Maze.isCanMove, 5);
        return play;
    }

    private void Tilt(char way, Func<bool> until) => Tilting.Tilt(game!, way, until);

    /// <summary>
    /// The first seven legs of the route lead to the top tier's hole; legs 7 to 13 cross the middle
    /// tier and the rest the last.
    /// </summary>
    private void RollDownTheTopTier() => Tilting.Roll(game!, Tilting.Route[..7]);

    [Fact]
    public void TiltingRollsThePearlDownEveryTierAndTheLastHoleOpensTheDrawerOfSeals()
    {
        var play = Open();
        play.Shot("tilt-maze-fly-in");
        play.WaitUntil(() => Maze.isCanMove, 5);
        play.Shot("tilt-maze-start");
        play.Player.AssertTextsFit();
        RollDownTheTopTier();
        Assert.False(Tier(0).Active);
        play.Shot("tilt-maze-middle-tier");

        Tilting.Roll(play, Tilting.Route[7..14]);
        Tilting.Roll(play, Tilting.Route[14..]);
        play.Wait(0.5);
        Assert.False(Maze.Maze!.Find("Ballance")!.Active);
        Assert.False(Maze.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Shot("tilt-maze-won");

        // The seals are touched where they are seen, in the open drawer.
        var drawer = Maze.Maze!.Find("Box/Drawer")!;
        // Clicks the point on the screen where the drawer is drawn, not the node, so the test
        // fails if the camera does not show it there.
        play.Player.Click(Camera.Main.WorldToScreen(drawer.Position).XY());
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("113780")));
        // The talk, then a card for each seal, which a tap puts away.
        Tilting.ReadTheDrawer(play);

        // Assert.Subset takes the larger set first: the three seals must be among the gained
        // tools, and other tools may be there too.
        Assert.Subset(Current.Player.gainedTools.ToHashSet(), new HashSet<string> { "39", "40", "41" });
    }

    [Fact]
    public void APearlRolledOutThroughTheCrackComesBackWhereItDroppedAndTheBoxLevels()
    {
        OpenAndFlyIn();
        RollDownTheTopTier();
        // Kept before the fall, to compare with where the pearl is put back.
        var dropped = Maze.NextPos;
        Assert.Equal(1, Maze.Tier);

        // The middle tier's rim is broken at the right end of its nearest row.
        Tilt('R', () => Maze.BallAt.Y < 0);
        // A height below 0 means the pearl has left the box, and one above 0 that it is back. The
        // tier must not change, since falling out is not the same as reaching a hole.
        game!.WaitUntil(() => Maze.BallAt.Y > 0, 3);
        Assert.Equal(dropped, Maze.BallAt);
        Assert.Equal(1, Maze.Tier);
        Assert.Equal(Quaternion.Identity, Maze.Maze!.LocalRotation);
        Assert.False(Recorded);
    }

    [Fact]
    public void TheTiltFollowsTheHeldPointerLikeAJoystickAndStopsFifteenDegreesFromLevel()
    {
        OpenAndFlyIn();
        var centre = Screen.Centre;
        game!.Player.Hold(centre);
        // Five pixels from the press is still in the dead zone, so ten steps must leave the box
        // level.
        game.Player.MoveTo(centre + new Vector2(5, 0), 0.05);
        game.Step(10);
        Assert.Equal(Vector3.Zero, Maze.Maze!.LocalAngles);

        game.Player.MoveTo(centre + new Vector2(100, 0), 0.05);
        var before = Maze.Maze.LocalAngles.Z;
        game.Step();
        // One step turns the box by the pointer's distance times RotIndex times 0.00001, so a
        // RotIndex of 100 would give 0.1 degrees at 100 pixels. Wrap is needed because angles
        // below zero read down from 360.
        Assert.Equal(Euler.Wrap(before - (100 * Maze.RotIndex * 0.00001f)), Maze.Maze.LocalAngles.Z, 3);

        game.Wait(3);
        // 345 is fifteen degrees below level, read round the circle.
        Assert.Equal(345, Maze.Maze.LocalAngles.Z, 2);
        game.Player.Release();
        // Angles inside the limit pass unchanged, while 20 stops at 15 and -20 at 345.
        Assert.Equal(9.7f, Maze.Clamp(10 - 0.3f), 3);
        Assert.Equal(15, Maze.Clamp(20), 3);
        Assert.Equal(345, Maze.Clamp(-20), 3);
    }

    [Fact]
    public void OnAPhoneEachMovedFrameOfADragTiltsTheBoxAStepUntilItIsFifteenDegreesFromLevel()
    {
        var play = Open(platform: Platform.Android);
        play.WaitUntil(() => Maze.isCanMove, 5);
        float Z() => Euler.Wrap(Maze.Maze!.LocalAngles.Z);
        float X() => Euler.Wrap(Maze.Maze!.LocalAngles.X);
        // On a phone a step depends on RotIndex alone, not on how far the finger moved. The checks
        // cap it at 15 because one large step could already reach the limit.
        var (sideways, upDown) = (Maze.RotIndex * 0.03f, Maze.RotIndex * 0.05f);

        // One moved frame to the right lowers the tilt a step; holding still tilts no further.
        var centre = Screen.Centre;
        play.Player.Hold(centre);
        // Lasts exactly one frame, so that just one step of tilt is counted.
        play.Player.MoveTo(centre + new Vector2(10, 0), 1.0 / Time.FramesPerSecond);
        Assert.Equal(360 - MathF.Min(sideways, 15), Z(), 0.05f);
        play.Step(10);
        Assert.Equal(360 - MathF.Min(sideways, 15), Z(), 0.05f);

        // However far the finger goes, the box stops fifteen degrees from level.
        play.Player.MoveTo(centre + new Vector2(700, 0), 60.0 / Time.FramesPerSecond);
        Assert.Equal(345, Z(), 0.05f);
        play.Player.Release();

        // Up and down lean it about the other axis.
        play.Player.Hold(centre);
        play.Player.MoveTo(centre + new Vector2(0, 10), 1.0 / Time.FramesPerSecond);
        play.Player.Release();
        Assert.Equal(MathF.Min(upDown, 15), X(), 0.05f);
    }

    [Fact]
    public void ClosingDuringTheFlyInLeavesTheCameraAsItWas()
    {
        var play = Open();
        var camera = Camera.Main;
        var (from, turn) = (Maze.oriCamPos, Quaternion.Identity);
        play.Wait(0.5);
        Assert.False(Maze.isCanMove);
        play.Player.Click(Maze.Node.Find("HUD/Back")!);
        // Closing may clear the instance, hide its node or destroy it, and any of these ends the
        // wait.
        play.WaitUntil(() => BallanceManager.instance is not { Node.ActiveInTree: true } || !Maze.IsAlive(), 5);
        // Gives a fly-in that was still running time to move the camera after the close, which the
        // checks below would then catch.
        play.Wait(4);
        Assert.Equal(turn, Camera.Main.Node.LocalRotation);
        Assert.Equal(from, Camera.Main.Node.Position);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void AHoleLiftsItsTierOnceEvenWhenTheDropIsCountedAgainDuringTheLift()
    {
        OpenAndFlyIn();
        Maze.EnterNext(0);
        game!.Wait(0.3);
        // Counts the same hole again 0.3 seconds into the lift. A second count would put
        // BeddedIndex at 2 or lift tier 1 as well.
        Maze.EnterNext(0);
        game.Wait(2);
        Assert.Equal(1, Maze.BeddedIndex);
        Assert.False(Tier(0).Active);
        Assert.True(Tier(1).Active);
    }

    [Fact]
    public void ASolvedBoxAndAStorySkipBothShowTheOpenDrawerWithoutPearlOrTiers()
    {
        var play = Open(solved: """["10"]""");
        AssertOpen();
        play.Shot("tilt-maze-solved");
        play.Dispose();

        play = Open(save: """{"difficulty":1}""");
        play.Player.ClickText("跳过");
        play.Step(2);
        Assert.True(Recorded);
        AssertOpen();

        // Shared by both halves, so a skipped box has to look just like one loaded as solved.
        static void AssertOpen()
        {
            Assert.False(Maze.Node.Find("HUD/Skip")!.ActiveInTree);
            Assert.False(Maze.Maze!.Find("Ballance")!.Active);
            Assert.All(Enumerable.Range(0, 3), tier => Assert.False(Tier(tier).Active));
            Assert.True(Maze.Node.Find("Outcome")!.ActiveInTree);
        }
    }
}
