namespace Lampkeeper.Game;

/// <summary>
/// The scripted moves of the side-view camera: a pan to a point within the scene's boundaries, or a glide to an
/// object that it then follows, and the return to the player. While a stage holds the camera, the player does
/// not walk.
/// </summary>
public partial class CameraManger : Component
{
    public static CameraManger? instance;

    private const string BoardName = "Board";
    private const float PlayerFieldOfView = 60;
    private const float PlayerHeight = 1.6f;
    private const float PixelsPerHalfUnit = 200;

    public Node? LeftConfine;

    public Node? RightConfine;

    /// <summary>The camera's allowed x lies between these two x.</summary>
    public Vector2 minPosition;

    public Vector2 maxPosition;

    public float MaxfieldOfView = 75;

    public float MinfieldOfView = 40;

    /// <summary>The development controls are on; only scenes built for testing switch them on.</summary>
    public bool isplay;

    private Camera? Lens => TryGet<Camera>();

    /// <summary>Pans to a point, or goes back to the player.</summary>
    public void CamereaChange(Vector3 endPosition, float time, bool isplayer)
    {
        if (isplayer)
        {
            ReturnToStartPos();
        }
        else
        {
            CameraMove(endPosition, time);
        }
    }

    /// <summary>Pans along x to a point, held within the scene's boundaries.</summary>
    public void CameraMove(Vector3 endPosition, float time)
    {
        if (!TakeFromPlayer())
        {
            return;
        }

        if (Node.Position != endPosition)
        {
            var x = Math.Clamp(endPosition.X, minPosition.X, Math.Max(minPosition.X, maxPosition.X));
            Node.KillTweens();
            Node.MoveTo(new(x, Node.Position.Y, Node.Position.Z), time);
        }
    }

    /// <summary>Glides to an object and follows it, zooming to a field of view on the way.</summary>
    public void CameraMove(Node followTrasn, int fovScale, float time)
    {
        if (!TakeFromPlayer())
        {
            return;
        }

        Node.KillTweens();
        Node.MoveTo(new(followTrasn.Position.X, Node.Position.Y, Node.Position.Z), time).OnComplete(() =>
        {
            if (followTrasn.IsAlive())
            {
                var depth = Node.Position.Z;
                Node.SetParent(followTrasn, keepWorldPose: false);
                Node.LocalPosition = new(0, 0, depth);
            }
        });

        if (Lens is { } lens)
        {
            lens.KillTweens();
            Tween.Value(lens, lens.FieldOfView, fovScale, time, fov => lens.FieldOfView = fov).Linear();
        }
    }

    /// <summary>Gives the camera back to the player's follow.</summary>
    public void ReturnToStartPos()
    {
        Node.KillTweens();
        if (Lens is { } lens)
        {
            lens.KillTweens();
            lens.FieldOfView = PlayerFieldOfView;
        }

        Node.SetParent(null);
        Node.Position = new(0, PlayerHeight, Node.Position.Z);
        if (PlayerWalker() is { } player)
        {
            player.Enabled = true;
        }
    }

    /// <summary>The camera's allowed x range from the scene's two boundary objects.</summary>
    public void ConfineTransform(Node scene)
    {
        if (scene.Find(BoardName) is not { Children.Count: >= 2 } board)
        {
            Log.Warning("未能捕获到边界数据");
            return;
        }

        var (first, second) = (board.Children[0], board.Children[1]);
        var (left, right) = second.Position.X < first.Position.X ? (second, first) : (first, second);
        (LeftConfine, RightConfine) = (left, right);

        // The game always sees a 2560 x 1440 screen, so the half width it keeps from each boundary is fixed.
        var halfScreen = Screen.Width / PixelsPerHalfUnit;
        minPosition = new(left.Position.X - Width(left) + halfScreen, 0);
        maxPosition = new(right.Position.X + Width(right) - halfScreen, 0);
    }

    protected override void OnWake() => instance = this;

    // A followed object that is hidden or destroyed would take the camera with it.
    protected override void OnDisable()
    {
        if (Node.Parent != null && !Node.Parent.ActiveInTree)
        {
            Node.SetParent(null);
        }
    }

    private static PlayerManager? PlayerWalker() =>
        MainManager.instance.IfAlive()?.Player.IfAlive()?.TryGet<PlayerManager>();

    private static float Width(Node bound) => (bound.TryGet<BoxCollider>()?.Bounds.Width ?? 0) * bound.WorldScale.X;

    // Only a side view's camera is moved by a stage.
    private bool TakeFromPlayer()
    {
        if (!Current.HasSave || Current.Save.sceneType != ConstPara.GameMode.hor)
        {
            return false;
        }

        if (MainManager.instance.IfAlive()?.Scene.IfAlive() is { } scene)
        {
            ConfineTransform(scene);
        }

        if (PlayerWalker() is { } player)
        {
            player.Enabled = false;
        }

        return true;
    }
}
