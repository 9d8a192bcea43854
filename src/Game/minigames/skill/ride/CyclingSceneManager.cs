namespace Lampkeeper.Game;

/// <summary>
/// The ride: the rider crosses the board from end to end at a steady pace while the camera follows. As a barrier
/// comes near a prompt shows; tapped in time the rider jumps the barrier, else bumps into it, and the ride goes on
/// either way. Its end starts point "43". Each activation starts one ride from the left end, calling off any other.
/// </summary>
public sealed class CyclingSceneManager : Component
{
    public const string EndPoint = "43";
    public const string PromptTag = "QTE";

    private const float CameraFollowSpeed = 0.1f;
    private const float DesignWidth = 2560;
    private const float DesignHeight = 1440;

    public static CyclingSceneManager? instance;

    public Node? Player;
    public Skeleton? PlayerSpine;

    /// <summary>The area the prompts show in, centred on <see cref="QTEPos"/>, and its size.</summary>
    public Node? QTEPos;
    public Vector2 QTESize = new(4, 2);

    public Skeleton? QTESpine;
    public Sprite? ManSprite;
    public Sprite? WomanSprite;

    /// <summary>The figures' looks: jumping, bumping, riding.</summary>
    public List<Picture> Spritelist = [];

    /// <summary>The line that says what to do, put away when the ride ends.</summary>
    public Node? Rule;

    public float CyclyTime = 120;
    public float EndIntervalPos = 1;

    public Node? LeftConfine;
    public Node? RightConfine;
    public Vector2 minPosition;
    public Vector2 maxPosition;
    public float camAddtive = 1;
    public bool isWin;
    public Tween? CyclyAnimate;
    public bool IsEndGame;

    private float leftWidth;
    private float rightWidth;

    /// <summary>The board's middle, or 0 without both ends.</summary>
    public float CalSceneMidPosX() =>
        LeftConfine != null && RightConfine != null ? (LeftConfine.Position.X + RightConfine.Position.X) / 2 : 0;

    /// <summary>Finds the board's two ends and the camera's limits; a board without them is logged and not ridden.</summary>
    public bool ConfineTransform(Node obj)
    {
        if (obj.Find("Board") is not { Children.Count: >= 2 } board)
        {
            Log.Warning("未能捕获到边界数据");
            (LeftConfine, RightConfine) = (null, null);
            return false;
        }

        var (a, b) = (board.Children[0], board.Children[1]);
        (LeftConfine, RightConfine) = b.Position.X > a.Position.X || b.Position.X == a.Position.X ? (a, b) : (b, a);
        leftWidth = Width(LeftConfine);
        rightWidth = Width(RightConfine);
        camAddtive = MathF.Max(Screen.Width / DesignWidth, Screen.Height / DesignHeight);
        var half = HalfView;
        minPosition = new(LeftConfine.Position.X - leftWidth + half, 0);
        maxPosition = new(RightConfine.Position.X + rightWidth - half, 0);
        return true;
    }

    /// <summary>Starts the ride's move to the right end; its end starts point "43", once.</summary>
    public void CyclingPlay()
    {
        CyclyAnimate?.Kill();
        IsEndGame = false;
        if (Player == null || RightConfine == null)
        {
            return;
        }

        CyclyAnimate = Player.MoveXTo(RightConfine.Position.X - EndIntervalPos, CyclyTime).Linear().OnComplete(() =>
        {
            if (IsEndGame)
            {
                return;
            }

            Log.Info("骑行结束");
            IsEndGame = true;
            Rule?.SetActive(false);
            MainManager.instance.additiveTriggerInteractivePoint(EndPoint);
        });
    }

    /// <summary>A barrier is near: a prompt at a random spot of the area, waiting for a tap.</summary>
    public void PlayQTE()
    {
        isWin = false;
        if (QTESpine == null)
        {
            return;
        }

        SetPromptHittable(true);
        var at = new Vector3(Rng.Range(-QTESize.X / 2, QTESize.X / 2), Rng.Range(-QTESize.Y / 2, QTESize.Y / 2), 0);
        QTESpine.Node.Position = QTEPos?.ToWorld(at) ?? at;
        QTESpine.Node.SetActive(true);
        QTESpine.Play("qte1", 1);
    }

    /// <summary>The rider at a barrier: a jump when its prompt was hit, a bump otherwise.</summary>
    public void PlayCyclingAnimation()
    {
        if (isWin)
        {
            PlayerSpine?.Play("game3", 1);
            Look(ManSprite, 0);
            Look(WomanSprite, 0);
            ManSprite?.Node.SetActive(true);
            return;
        }

        PlayerSpine?.Play("game2", 1);
        if (Player != null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Player, "danCheDian", false, 1);
        }

        Look(WomanSprite, 1);
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable()
    {
        isWin = false;
        if (!ConfineTransform(Node))
        {
            return;
        }

        if (Player != null)
        {
            Player.Position = Player.Position with { X = LeftConfine!.Position.X + EndIntervalPos };
        }

        PlayerSpine?.Completed.Remove(PlayerComplete);
        PlayerSpine?.Completed.Add(PlayerComplete);
        QTESpine?.Completed.Remove(QTEComplete);
        QTESpine?.Completed.Add(QTEComplete);
        QTESpine?.Node.SetActive(false);
        ManSprite?.Node.SetActive(false);
        WomanSprite?.Node.SetActive(true);
        Look(WomanSprite, 2);
        PlayerSpine?.Play("game1", Skeleton.Forever);
        Rule?.SetActive(true);
        CyclingPlay();
    }

    protected override void OnDisable() => CyclyAnimate?.Kill();

    protected override void OnLateUpdate()
    {
        RefreshViewbox();
        if (!IsEndGame)
        {
            PlayerControl();
        }
    }

    private float HalfView => Screen.Width / (camAddtive * 200);

    private static float Width(Node end) => end.TryGet<BoxCollider>()?.Size?.X ?? 0;

    private void RefreshViewbox()
    {
        if (LeftConfine == null || RightConfine == null || Player == null || Camera.MainOrNull is not { } camera)
        {
            return;
        }

        var at = camera.Node.Position;
        if (at == Player.Position)
        {
            return;
        }

        var target = 2 * HalfView > RightConfine.Position.X - LeftConfine.Position.X
            ? CalSceneMidPosX()
            : Math.Clamp(Player.Position.X, minPosition.X, maxPosition.X);
        camera.Node.Position = at with { X = at.X + ((target - at.X) * Math.Clamp(CameraFollowSpeed, 0, 1)) };
    }

    private void PlayerControl()
    {
        var tapped = App.IsPhone
            ? Input.Touches is [{ Phase: TouchPhase.Began } touch] && !MainManager.UITest(touch.Position)
            : App.IsWindows && Input.Pressed();
        if (!tapped || Physics.PickOnScreen(App.IsPhone ? Input.Touches[0].Position : Input.Pointer) is not { } hit
            || hit.Node.Tag != PromptTag || QTESpine == null)
        {
            return;
        }

        QTESpine.Play("qte3", 1);
        SetPromptHittable(false);
    }

    private void PlayerComplete(string clip)
    {
        PlayerSpine?.Play("game1", Skeleton.Forever);
        ManSprite?.Node.SetActive(false);
        Look(WomanSprite, 2);
    }

    private void QTEComplete(string clip)
    {
        if (QTESpine == null)
        {
            return;
        }

        switch (clip)
        {
            case "qte1":
                QTESpine.Play("qte2", 1);
                SetPromptHittable(false);
                break;
            case "qte3":
                QTESpine.Node.SetActive(false);
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "qte_Success", false, 1);
                isWin = true;
                break;
            case "qte2":
                QTESpine.Node.SetActive(false);
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "qte_failed", false, 1);
                isWin = false;
                break;
        }
    }

    private void SetPromptHittable(bool on)
    {
        if (QTESpine?.TryGet<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }

    private void Look(Sprite? figure, int look)
    {
        if (figure != null && look < Spritelist.Count)
        {
            figure.Picture = Spritelist[look];
        }
    }
}
