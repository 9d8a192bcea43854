using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The orders a stage gives the general ("cmdBoss") and a story character ("cmdRole"), in the front hall.</summary>
public sealed class StoryCommandTests : IDisposable
{
    private readonly TestGame game = SavedGame.Continue("1", "1_2", ConstPara.GameMode.hor, """{"isShowBoss":true,"bossPos":"20*0*0"}""");

    public void Dispose() => game.Dispose();

    private static StageManager Stages => StageManager.instance;

    private static BossManager General => MainManager.instance.Boss!.Get<BossManager>();

    [Fact]
    public void StoryControlHoldsTheGeneralMovesHimFreesHimAndSendsHimAway()
    {
        game.WaitUntil(() => MainManager.instance.Boss is { ActiveInTree: true });

        // Under story control he neither patrols nor hunts, however long he stands.
        Stages.PlayCmd("cmdBoss*idle");
        var at = General.Node.Position.X;
        game.Wait(6);
        Assert.True(General.isInCtr);
        Assert.Equal(at, General.Node.Position.X, 3);

        // "move" walks x alone at the given speed, facing the way; too few fields is passed over.
        Stages.PlayCmd("cmdBoss*move$" + Numbers.Text(at - 4) + "$boss0_idle$2");
        game.Wait(1);
        Assert.Equal(at - 2, General.Node.Position.X, 1);
        Assert.False(General.renderer!.FlipX);
        game.Wait(1.5);
        Assert.Equal(at - 4, General.Node.Position.X, 2);
        Stages.PlayCmd("cmdBoss*move$3");
        Assert.Contains(game.LogLines, line => line.Contains("Boss命令缺少参数", StringComparison.Ordinal));

        Stages.PlayCmd("cmdBoss*freeCtr");
        Assert.False(General.isInCtr);
        Assert.Equal(BossManager.BossState.search, General.state);

        // "des": he leaves, and the save forgets him; a later order finds no boss.
        Stages.PlayCmd("cmdBoss*des");
        Assert.False(MainManager.instance.Boss!.ActiveInTree);
        Assert.False(Current.Save.isShowBoss);
        Stages.PlayCmd("cmdBoss*idle");
        Assert.Contains(game.LogLines, line => line == "Boss未激活");
    }

    [Fact]
    public void AStoryCharacterWalksTurningOnlyWhenTheWayChangesAndIsRemoved()
    {
        var walker = new Node("Walker").Add<RoleManager>(role => role.rName = "walker");
        Stages.PlayCmd("cmdRole*Walker*move$4$walk$2");
        game.Wait(1);
        Assert.Equal(2, walker.Node.Position.X, 1);
        Assert.Equal(RoleManager.faceDir.right, walker.curentFaceDir);
        game.Wait(1.5);
        Assert.Equal(4, walker.Node.Position.X, 2);
        Assert.Null(walker.dgAnim);

        // A step shorter than 0.1 s ends at once; a walk back turns it round.
        Stages.PlayCmd("cmdRole*Walker*move$4.1$walk$2");
        Assert.Null(walker.dgAnim);
        Assert.Equal(RoleManager.faceDir.right, walker.curentFaceDir);
        Stages.PlayCmd("cmdRole*Walker*move$0$walk$4");
        Assert.Equal(RoleManager.faceDir.left, walker.curentFaceDir);

        Stages.PlayCmd("cmdRole*Nobody*des");
        Assert.Contains(game.LogLines, line => line == "查无指定角色");
        Stages.PlayCmd("cmdRole*Walker*des");
        game.Step();
        Assert.False(walker.Node.IsAlive());
    }
}
