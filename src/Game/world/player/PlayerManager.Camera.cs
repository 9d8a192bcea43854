namespace Lampkeeper.Game;

public partial class PlayerManager
{
    private const float UnitsPerPixel = 0.01f;
    private const float RestingCameraY = 1.6f;

    /// <summary>
    /// Takes the scene's confines from the markers under its child "Board": two across, or four with the
    /// upper and lower ones, and the camera's range within them.
    /// </summary>
    public void ConfineTransform(Node scene)
    {
        if (scene.Find("Board") is not { } board)
        {
            Log.Info("未能捕获到边界数据");
            return;
        }

        var markers = board.Children;
        if (markers.Count > 1)
        {
            (LeftConfine, RightConfine) = markers[1].Position.X > markers[0].Position.X ? (markers[0], markers[1]) : (markers[1], markers[0]);
        }

        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        camAddtive = Math.Max(width / Screen.Width, height / Screen.Height);
        var halfWidth = width / (camAddtive * 200);
        var halfHeight = height / (camAddtive * 200);
        if (markers.Count >= 4)
        {
            (UpConfine, DownConfine) = markers[2].Position.Y > markers[3].Position.Y ? (markers[2], markers[3]) : (markers[3], markers[2]);
            minPosition.Y = DownConfine.Position.Y + BoxOf(DownConfine).Y + halfHeight;
            maxPosition.Y = UpConfine.Position.Y - BoxOf(UpConfine).Y - halfHeight;
        }
        else
        {
            minPosition.Y = maxPosition.Y = 0;
        }

        if (LeftConfine.IsAlive() && RightConfine.IsAlive())
        {
            minPosition.X = LeftConfine.Position.X - BoxOf(LeftConfine).X + halfWidth;
            maxPosition.X = RightConfine.Position.X + BoxOf(RightConfine).X - halfWidth;
        }
    }

    /// <summary>The middle of the horizontal confines; 0 when one is missing.</summary>
    public float calSceneMidPosX() =>
        LeftConfine.IsAlive() && RightConfine.IsAlive() ? (LeftConfine.Position.X + RightConfine.Position.X) / 2 : 0;

    /// <summary>The middle of the vertical confines; 0 when one is missing.</summary>
    public float calSceneMidPosY() =>
        UpConfine.IsAlive() && DownConfine.IsAlive() ? (UpConfine.Position.Y + DownConfine.Position.Y) / 2 : 0;

    /// <summary>
    /// One step of the camera towards the player, kept within the room; a room too small for the screen is centred.
    /// A camera that stands outside the room's range, as the title or the last room left it, is first brought to
    /// the nearest place in range, so that the screen never shows past the room's art.
    /// </summary>
    public void FW()
    {
        if (!Enabled || Camera.MainOrNull is not { } camera || !LeftConfine.IsAlive() || !RightConfine.IsAlive())
        {
            return;
        }

        var at = camera.Node.Position;
        var player = Node.Position;
        if (at == player)
        {
            return;
        }

        var (lowX, highX) = Fits(Screen.Width, LeftConfine, RightConfine, minPosition.X, maxPosition.X, p => p.X)
            ? (minPosition.X, maxPosition.X)
            : (calSceneMidPosX(), calSceneMidPosX());
        var (lowY, highY) = !UpConfine.IsAlive() || !DownConfine.IsAlive() ? (RestingCameraY, RestingCameraY)
            : Fits(Screen.Height, DownConfine, UpConfine, minPosition.Y, maxPosition.Y, p => p.Y)
                ? (minPosition.Y, maxPosition.Y)
                : (calSceneMidPosY(), calSceneMidPosY());
        var (fromX, fromY) = (Math.Clamp(at.X, lowX, highX), Math.Clamp(at.Y, lowY, highY));
        var (x, y) = (Math.Clamp(player.X, lowX, highX), Math.Clamp(player.Y, lowY, highY));
        var share = Math.Clamp(CameraFollowSpeed, 0, 1);
        camera.Node.Position = new(fromX + ((x - fromX) * share), fromY + ((y - fromY) * share), at.Z);
    }

    // The room spans the screen along this axis, and its camera range is not inverted by the rounding of
    // the pixel test.
    private bool Fits(int pixels, Node low, Node high, float min, float max, Func<Vector3, float> axis) =>
        camAddtive * (pixels / 100) <= Math.Abs(axis(high.Position) - axis(low.Position)) && min <= max;

    private static Vector2 BoxOf(Node marker) => marker.TryGet<BoxCollider>()?.Bounds.Size ?? Vector2.Zero;
}
