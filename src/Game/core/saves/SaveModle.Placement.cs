namespace Lampkeeper.Game;

public sealed partial class SaveModle
{
    /// <summary>Records where the player stood at an autosave.</summary>
    public void SetPlayerPos(float p_x, float p_y, float p_z) => pos = DelimitedText.WritePosition(new(p_x, p_y, p_z));

    /// <summary>
    /// Where the player stands when side-view scene <paramref name="sid"/> opens: at the check point saved in it,
    /// else where the player left it, else at its origin point. Only x is kept; y and z are the origin's.
    /// </summary>
    public Vector3 GetPlayerPos(string sid)
    {
        var origin = MainManager.instance.Scene?.Find("Other/OrginPos")?.Position;
        if (origin == null)
        {
            Log.Warning("没有赋值初始点");
        }

        var (y, z) = (origin?.Y ?? 0, origin?.Z ?? 0);
        if (CheckPointX(sid) is { } saved)
        {
            return new(WithinConfines(saved), y, z);
        }

        if (allSceneLastPos.TryGetValue(sid, out var last))
        {
            var placed = new Vector3(WithinConfines(last.X), y, z);
            allSceneLastPos[sid] = placed;
            return placed;
        }

        return origin ?? Vector3.Zero;
    }

    private static float WithinConfines(float x) =>
        PlayerManager.instance.IfAlive() is { } player &&
        ((player.LeftConfine.IsAlive() && x < player.LeftConfine.Position.X) ||
            (player.RightConfine.IsAlive() && x > player.RightConfine.Position.X))
            ? player.calSceneMidPosX()
            : x;
}
