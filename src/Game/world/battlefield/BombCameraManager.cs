namespace Lampkeeper.Game;

/// <summary>
/// Shells bursting in the distance near the camera, one at a time and now and then, each shaking the camera.
/// Each shake ends level again, and the camera's turn is put back when the field goes, so that no later scene is
/// seen tilted.
/// </summary>
public partial class BombCameraManager : Component
{
    private static BombCameraManager? _instance;

    public Template? Bomb;

    /// <summary>One chance in this many for each salvo.</summary>
    public int BombSpeed = 10;

    public Node? BombPartent;

    public float BombScope = 5;

    /// <summary>Seconds per swing.</summary>
    public float ShakeSpeed = 0.2f;

    public int ShakeCount = 5;

    public Vector3 endRote = new(10, 0, 0);

    public LoopKind loopType = LoopKind.Yoyo;

    private Tween? shake;
    private Vector3? restingAngles;

    public static BombCameraManager? instance() => _instance.IfAlive();

    public void BombBombing()
    {
        if (BombPartent is { Children.Count: 0 } && Rng.Range(0, BombSpeed) == 0)
        {
            InsBombing();
        }
    }

    public void InsBombing()
    {
        if (Bomb == null || BombPartent == null || Camera.MainOrNull is not { } camera)
        {
            return;
        }

        var x = Rng.Range(camera.Node.Position.X - BombScope, camera.Node.Position.X + BombScope);
        var shell = Bomb.Instantiate(BombPartent);
        shell.Position = shell.Position with { X = x };
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_3D, shell, "Bomm_BattelScene", false, 1);
        CameraShake();
    }

    public void CameraShake()
    {
        if (Camera.MainOrNull?.Node is not { } camera)
        {
            return;
        }

        var resting = restingAngles ??= camera.LocalAngles;
        shake?.Kill();

        // An odd count of swings ends turned away; the camera then swings back, so that the field is not seen
        // tilted until the next burst and every burst shakes it again.
        shake = camera.LocalRotateTo(endRote, ShakeSpeed).Looped(ShakeCount, loopType).OwnedBy(this)
            .OnComplete(() => shake = camera.LocalRotateTo(resting, ShakeSpeed).OwnedBy(this));
    }

    protected override void OnWake() => _instance = this;

    protected override void OnDestroy()
    {
        shake?.Kill();
        if (restingAngles is { } angles && Camera.MainOrNull?.Node is { } camera)
        {
            camera.LocalAngles = angles;
        }
    }
}
