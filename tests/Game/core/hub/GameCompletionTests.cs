/*
 * Checks what finishing or skipping a mini-game leaves in the player's progress and in the save
 * slot. xUnit builds a new instance for each test case, so each starts with its own StageHost, and
 * Dispose tears it down. Completions go in through GameManager.FinishGame and skips through the
 * hub's GameSkip; the results are read back from Current and from the host's log and save flag.
 */
using Lampkeeper.Game;
using Lampkeeper.Tests.Core.Stage;

namespace Lampkeeper.Tests.Core.Hub;

public sealed class GameCompletionTests : IDisposable
{
    private readonly StageHost game = new();

    public void Dispose() => game.Dispose();

    private static PlayerModle Progress => Current.Player;

    [Fact]
    public void A_game_is_recorded_once_and_its_follow_up_runs_once()
    {
        GameManager.instance!.FinishGame(ConstPara.smallGame.Weigh, true);
        // The slot file is removed between the calls, so a write by the second one would show up
        // as a save.
        File.Delete(SaveSlots.PathOf(StageHost.Slot));
        GameManager.instance!.FinishGame(ConstPara.smallGame.Weigh, false);

        Assert.Equal(["13"], Progress.finishedSmallGame);
        Assert.Equal(["58"], Progress.gainedTools);
        Assert.True(game.Logged("已保存过该游戏点"));
        Assert.False(game.Saved);
    }

    [Theory]
    [InlineData(ConstPara.smallGame.waterConnection, "23")]
    [InlineData(ConstPara.smallGame.sudoKu, "40")]
    [InlineData(ConstPara.smallGame.airGunGame, "38")]
    [InlineData(ConstPara.smallGame.kaleidoscopeGame, "39")]
    [InlineData(ConstPara.smallGame.openLock, "69")]
    [InlineData(ConstPara.smallGame.Stir, "160")]
    [InlineData(ConstPara.smallGame.pickZhongYao, "336")]
    public void A_solved_game_starts_its_point_and_autosaves(ConstPara.smallGame solved, string iid)
    {
        game.Point(iid, "changeTimeLine*1");
        // Tools 28, 106, 110 and 117 are taken by particular games; 5 belongs to none of them and
        // must not turn up among the used ones.
        Progress.hasTools.AddRange(["28", "106", "110", "117", "5"]);

        GameManager.instance!.FinishGame(solved, false);

        Assert.Equal(["0"], Progress.finishedInteractPoint[iid]);
        Assert.True(game.Saved);
        // Stir takes 28 out of the held tools without listing it as used: the next line expects an
        // empty used list for that row.
        Assert.Equal(solved == ConstPara.smallGame.Stir, !Progress.hasTools.Contains("28"));
        Assert.Equal(solved == ConstPara.smallGame.pickZhongYao ? ["106", "110", "117"] : [], Progress.usedTools);
    }

    [Fact]
    public void A_granted_skip_runs_the_open_games_own_skip()
    {
        var games = new[] { ConstPara.smallGame.Crown, ConstPara.smallGame.stamp }
            .Select(id => new Node(id.ToString()).Add<SkippableGame>(made => made.GameId = id)).ToList();

        game.Hub.GameSkip(ConstPara.smallGame.stamp);

        Assert.Equal((0, 1), (games[0].Skips, games[1].Skips));
        Assert.True(Current.Save.isPressSkipBtn);
    }

    [Fact]
    public void With_no_save_loaded_a_skip_or_a_finished_game_records_nothing_and_writes_nothing()
    {
        // An open game with the matching id exists, so a skip count of 0 comes from the missing
        // save and not from a failed match.
        var skippable = new Node("Crown").Add<SkippableGame>(made => made.GameId = ConstPara.smallGame.Crown);
        (game.Data.save, game.Data.player) = (null, null);

        game.Hub.GameSkip(ConstPara.smallGame.Crown);
        GameManager.instance!.FinishGame(ConstPara.smallGame.Weigh, false);

        Assert.Equal(0, skippable.Skips);
        Assert.False(game.Saved);
    }

    /// <summary>A mini-game that counts its skips.</summary>
    public sealed class SkippableGame : Component, ISmallGame
    {
        public ConstPara.smallGame GameId { get; set; }

        public int Skips { get; private set; }

        public void GameSkip() => Skips++;
    }
}
