using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The general in the front hall, played by keys: seen, chased and killed; kept at bay by the mask; saved and restored.</summary>
public sealed class BossChaseTests : IDisposable
{
    private const string Out = """{"isShowBoss":true,"bossPos":"8*0*0"}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MainManager Hub => MainManager.instance;

    private static BossManager General => Hub.Boss!.Get<BossManager>();

    private static float X => Hub.Player!.Position.X;

    private TestGame Hall(string progress = "{}")
    {
        game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, Out, progress);
        return game;
    }

    [Fact]
    public void SeenHeIsChasedDownAndKilledAndTheBossEndingPlays()
    {
        var play = Hall();
        Assert.True(Hub.Boss!.ActiveInTree);
        Assert.True(Math.Abs(General.Node.Position.X - X) > 12);
        play.Shot("boss-hall-out");

        // Walking towards him until he turns on her: the find, then a run faster than hers.
        play.Host.Input.SetKey(Key.D, true);
        play.WaitUntil(() => General.state == BossManager.BossState.catchPlayer, 30);
        play.Host.Input.SetKey(Key.D, false);
        Assert.Equal(ConstPara.cameraEffects.bossKilling, CameraEffectsManager.instance!.curEffect);
        var from = General.Node.Position.X;
        play.Wait(0.5);
        Assert.Equal(1.2, Math.Abs(General.Node.Position.X - from), 0.25);
        play.Shot("boss-hall-chase");

        play.WaitUntil(() => General.isPlayerDeath, 20);
        Assert.True(Current.Save.isKilledByCY);
        play.WaitUntil(() => GameOverManager.instance?.OverAnim is { Name: "boss_0", ActiveInTree: true }, 5);
        play.Wait(1);
        play.Shot("boss-hall-caught");
    }

    [Fact]
    public void BehindTheMaskHeWalksByHer()
    {
        var play = Hall("""{"gainedTools":["25"]}""");
        play.Player.Press(Key.X);
        Assert.True(Hub.Player!.Get<PlayerManager>().isWearMask);

        // Masked, she can stand in his path: he is neither drawn to her nor harms her.
        play.Host.Input.SetKey(Key.D, true);
        play.WaitUntil(() => Math.Abs(General.distanceFormPlayer) < 3, 40);
        play.Host.Input.SetKey(Key.D, false);
        play.Shot("boss-hall-masked");
        play.Wait(2);
        Assert.False(General.isPlayerDeath);
        Assert.NotEqual(BossManager.BossState.catchPlayer, General.state);
    }

    [Fact]
    public void SavingAndContinuingBringsHimBackWhereHeCameAndStillHunting()
    {
        // In the court the story brings him out at the far end; the save keeps where he came.
        game = SavedGame.Continue("1", "1_1", ConstPara.GameMode.hor);
        game.WaitUntil(() => StageManager.instance.stage != null, 10);
        game.ReadTalks();
        Assert.Equal(18, Current.Save.bossPos.X, 0.01);
        SavedGame.SaveAndContinue(game);

        Assert.True(Hub.Boss!.ActiveInTree);
        Assert.True(Current.Save.isShowBoss);
        Assert.Equal(18, General.Node.Position.X, 0.01);
        game.Wait(4.5);
        Assert.NotEqual(18, General.Node.Position.X, 0.01);
        game.Shot("boss-court-continued");
    }
}
