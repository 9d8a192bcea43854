using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>Hiding from the general in the front hall's sutra cabinet, by keys and pointer.</summary>
public sealed class CabinetTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MainManager Hub => MainManager.instance;

    private static BossManager General => Hub.Boss!.Get<BossManager>();

    private static float Cabinet => Hub.Scene!.Find("Points/Cabinet")!.Position.X;

    private static CabinetIntoManager? View => CabinetIntoManager.instance();

    private TestGame Hall(float bossX)
    {
        game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, $$"""{"isShowBoss":true,"bossPos":"{{bossX}}*0*0"}""", """{"gainedTools":["25"]}""");
        return game;
    }

    /// <summary>Walks to the cabinet behind the mask, so that he does not see her come.</summary>
    private void ToTheCabinet(TestGame play)
    {
        play.Player.Press(Key.X);
        play.Host.Input.SetKey(Key.D, true);
        play.WaitUntil(() => Hub.Player!.Position.X >= Cabinet - 0.3f, 15);
        play.Host.Input.SetKey(Key.D, false);
        play.Step();
    }

    [Fact]
    public void HiddenFarFromHimSheWatchesHimHuntThroughTheGapAndClimbsOutAlive()
    {
        var play = Hall(12);
        ToTheCabinet(play);
        Assert.True(Hub.Player!.Get<PlayerManager>().isWearMask);
        play.Player.Press(Key.Z);
        play.WaitUntil(() => View is { Node.ActiveInTree: true }, 5);

        // Inside, the mask comes off; she is not found, and the side view goes on without her.
        Assert.True(View!.isSeek);
        Assert.False(Hub.Player.Get<PlayerManager>().isWearMask);
        Assert.True(General.isPlayerInRefuge);
        Assert.NotNull(View.Node.Find("heartbeat"));
        play.Wait(1);
        play.Shot("cabinet-inside");

        // Whenever he comes within 8 the runes glow and his shape shows at the gap.
        play.WaitUntil(() => General.distanceFormPlayer <= View.BossDistance, 60);
        play.Step();
        Assert.True(View.isflash);
        Assert.True(View.skeletonAnimation!.Node.ActiveInTree);
        play.Wait(1);
        Assert.InRange(View.Runes!.Children[0].Children[0].Get<Sprite>().Color.A, 0.2f, 1);
        play.Shot("cabinet-near");

        play.Wait(10);
        Assert.False(General.isPlayerDeath);
        play.Player.Click(View.ReturnBut!);
        play.WaitUntil(() => Hub.Player.ActiveInTree, 3);
        Assert.False(General.isPlayerInRefuge);
        Assert.False(General.isPlayerDeath);
    }

    /// <summary>The inside of a cabinet belongs to no one act: the back lanes' refuges open it in the third and fourth.</summary>
    [Theory]
    [InlineData("3", "3_16")]
    [InlineData("3", "3_19")]
    [InlineData("4", "3_17")]
    [InlineData("4", "3_18")]
    public void TheBackLanesCabinetsHideHerInTheLaterActs(string chapter, string room)
    {
        game = SavedGame.Continue(chapter, room, ConstPara.GameMode.hor, player: """{"finishedInteractPoint":["569*0"],"gainedTools":["25"],"hasTools":["25"]}""");
        var walk = new Walkthroughs.HouseWalk(game);
        game.WaitUntil(() => Hub.Player is { ActiveInTree: true } && StageManager.instance.stage == null);
        var lanes = new Walkthroughs.BackRoads(game, walk);
        lanes.RunTo(Hub.Scene!.Find("Points/Cabinet")!.Get<InteractPoint>().iid!);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => View is { Node.ActiveInTree: true }, 5);
        Assert.StartsWith("Scene_1_30", Hub.extendScenes[^1].Name, StringComparison.Ordinal);
        game.Player.Click(View!.ReturnBut!);
        game.WaitUntil(() => Hub.Player!.ActiveInTree, 3);
        walk.AssertCleanLog();
    }

    [Fact]
    public void HidingUnmaskedCloseToHimIsFoundAndTheCabinetEndingPlays()
    {
        var play = Hall(12);
        ToTheCabinet(play);

        // She waits by the cabinet until he comes near, and hides unmasked within 7 of him: she is found at once.
        play.WaitUntil(() => General.distanceFormPlayer <= 6, 60);
        if (Hub.Player!.Get<PlayerManager>().isWearMask)
        {
            play.Player.Press(Key.X);
        }

        Assert.False(Hub.Player.Get<PlayerManager>().isWearMask);
        play.Player.Press(Key.Z);
        play.WaitUntil(() => View is { Node.ActiveInTree: true }, 5);
        Assert.False(View!.isSeek);
        Assert.False(View.ReturnBut!.ActiveInTree);
        play.Wait(2.3);
        play.Shot("cabinet-found");

        play.WaitUntil(() => GameOverManager.instance?.OverAnim is { Name: "chiyinKillEnd", ActiveInTree: true }, 5);
        Assert.True(Current.Save.isKilledByCY);
    }

    [Fact]
    public void OnTheDesktopTheDevelopmentKeysShowTheHandsAndPlayTheStrike()
    {
        var play = Hall(12);
        ToTheCabinet(play);
        play.Player.Press(Key.Z);
        play.WaitUntil(() => View is { Node.ActiveInTree: true }, 5);
        var hands = View!.Hands;
        Assert.True(hands.Length >= 2);
        Assert.DoesNotContain(hands, hand => hand.Active);

        // L shows the first hand grabbing left, then right, then the next hand.
        play.Player.Press(Key.L);
        Assert.Equal((0, 0), (View.index, View.handAnima));
        Assert.True(hands[0].Active);
        play.Player.Press(Key.L);
        Assert.Equal((0, 1), (View.index, View.handAnima));
        play.Player.Press(Key.L);
        Assert.Equal((1, 0), (View.index, View.handAnima));
        Assert.True(hands[1].Active);

        // K: he strikes through the door whatever he is doing, once, and the cabinet ending follows.
        play.Player.Press(Key.K);
        Assert.False(View.isSeek);
        Assert.False(View.ReturnBut!.ActiveInTree);
        play.Wait(0.5);
        play.Player.Press(Key.K);
        play.WaitUntil(() => GameOverManager.instance?.OverAnim is { Name: "chiyinKillEnd", ActiveInTree: true }, 8);
        Assert.True(Current.Save.isKilledByCY);
    }
}
