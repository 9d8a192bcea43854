/*
 * Compares the digits painted on a lock's windows in the room with the digits its wheels hold. The
 * wheels give their digits directly, while a window's digit is worked out from its sprite's
 * offset; both use the lock's own index, so the two lists can be compared one by one. One test
 * loads each lock shut and solved, and the other turns wheels close up and then puts the lock
 * down.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The digit locks of the abbot's chest (1_36) and of his bicycle (4_38) as the room shows them.</summary>
public sealed class LockWindowTests
{
    /// <summary>
    /// Looked up in the current scene at each use, so it fails unless a scene with a digit lock is
    /// loaded; the tests wait for that first.
    /// </summary>
    private static DigitLock Lock => MainManager.instance.Scene!.TryGet<DigitLock>()!;

    private static List<float> Wheels => [.. Lock.Wheels().Select(wheel => wheel.Digit(Lock.index))];

    private static List<float> Windows => [.. MainManager.instance.Scene!.Find("Windows")!.Children
        .Select(window => DigitWheel.ReadOut(window.Get<Sprite>().Offset.X, Lock.index))];

    [Theory]
    [InlineData("1", "1_36", "[]", new[] { 2f, 2f, 2f })]
    [InlineData("1", "1_36", """["16"]""", new[] { 8f, 6f, 9f })]
    [InlineData("4", "4_38", "[]", new[] { 2f, 2f, 2f })]
    [InlineData("4", "4_38", """["51"]""", new[] { 3f, 6f, 0f })]
    public void From_the_room_its_windows_read_what_its_wheels_read(string chapter, string eid, string solved, float[] digits)
    {
        // The doubled braces insert the solved list as a JSON array, while the single braces stay
        // part of the player's save.
        using var game = SavedGame.Continue(chapter, eid, ConstPara.GameMode.firstPerson, "{}", $$"""{"finishedSmallGame":{{solved}}}""");
        game.WaitUntil(() => MainManager.instance.Scene?.TryGet<DigitLock>() is { Node.ActiveInTree: true });
        game.Step(2);
        Assert.False(Lock.Node.Find(eid == "1_36" ? "Lock" : "Lock/Wheels")!.ActiveInTree);
        // The expected digits are checked before the wheels, since windows and wheels that agreed
        // on a wrong number would pass the next line.
        Assert.Equal(digits, Windows);
        Assert.Equal(Wheels, Windows);
        Assert.True(MainManager.instance.Scene!.Find("Windows/Window0")!.ActiveInTree);
        game.Shot($"lock-windows-{eid}-{(solved == "[]" ? "shut" : "open")}");
    }

    [Fact]
    public void A_wheel_turned_close_up_and_put_down_reads_the_same_from_the_yard()
    {
        using var game = SavedGame.Continue("4", "4_38", ConstPara.GameMode.firstPerson);
        game.WaitUntil(() => OpenLockManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        BicycleLock.OpenClose(game);
        BicycleLock.TurnTo(game, 0, 3);
        BicycleLock.TurnTo(game, 2, 9);
        game.Player.Click(Lock.Node.Find("Lock/ReturnLock")!);
        game.Step(2);
        Assert.False(Lock.Node.Find("Lock")!.ActiveInTree);
        // The 3 and the 9 come from the two turns above; the middle wheel is not turned by this
        // test.
        Assert.Equal([3f, 8f, 9f], Windows);
        game.Shot("lock-windows-4_38-turned");
    }
}
