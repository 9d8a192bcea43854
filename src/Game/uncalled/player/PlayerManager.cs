namespace Lampkeeper.Game;

// Nothing in the game's flow calls these.
public partial class PlayerManager
{
    /// <summary>
    /// Walks her to <paramref name="x"/> at <paramref name="speed"/> units a second in the start look, then
    /// shows the end look and calls back with <paramref name="list"/>. A walk under 0.1 s calls back at once.
    /// </summary>
    public void PlayerAnimatorMove(
        float x, float y, float z, ConstPara.PlayerStatus startState, ConstPara.PlayerStatus endState, float speed,
        MainManager.VoidFanction? callback, List<object>? list)
    {
        dgAnim?.Kill();
        dgAnim = null;
        var facesLeft = x < Node.Position.X;
        SpineCtr?.FlipX = facesLeft;
        var time = speed > 0 ? Math.Abs(x - Node.Position.X) / speed : 0;
        if (time < 0.1f)
        {
            callback?.Invoke(list);
            return;
        }

        setPlayerAnim(startState);
        SpineCtr?.FlipX = facesLeft;
        StartFootsteps(1);
        playerMoveAnim = Node.MoveXTo(x, time).Linear().OwnedBy(this).OnComplete(() =>
        {
            setPlayerAnim(endState);
            StopFootsteps();
            callback?.Invoke(list);
            SpineCtr?.FlipX = false;
            playerMoveAnim = null;
        });
    }

    /// <summary>Logs the end of a scripted walk.</summary>
    public void TestEvent(List<object>? list) => Log.Info("移动结束");
}
