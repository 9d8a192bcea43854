namespace Lampkeeper.Game;

/// <summary>
/// The ghost attack that comes when the soul lamp has gone out: up to five flashes of lightning, in each of which
/// the ghost draws nearer and a talisman shows somewhere on the screen. Three taps on the talisman drive it off;
/// otherwise the end of the last flash kills.
/// </summary>
public sealed class GhostFlashManager : Component
{
    private static GhostFlashManager? _instance;

    private const string TutorialKey = "isTS";
    private const string AttackSound = "airAttack";
    private const string TapSound = "lightShadowFinish";
    private const float FadeSeconds = 0.5f;
    private const float DescentSeconds = 15;
    private const float DescentTo = -330;
    private const float GhostRestY = -450;
    private const float SignAlpha = 0.6f;
    private const float TapGrowSeconds = 1;
    private const int LeastWait = 3;
    private const int MostWait = 5;

    private static readonly Vector3 SignScale = new(2, 2, 1);
    private static readonly Vector3 SignGrown = new(2.5f, 2.5f, 1);
    private static readonly Color Hidden = Color.White.WithAlpha(0);

    /// <summary>The flash of lightning, with a <see cref="GhostFlash"/> and its animation; without it no flash shows.</summary>
    public Node? flash;

    /// <summary>The ghost, on the screen.</summary>
    public Image? ghost;

    /// <summary>The talisman: an image with a button.</summary>
    public Image? sign;

    public Picture[] signSprites = [];

    /// <summary>Flashes started in this attack.</summary>
    public int flashIndex;

    /// <summary>Flashes this attack lasts.</summary>
    public int flashEndIndex;

    /// <summary>Waiting for the next flash.</summary>
    public bool isLightning;

    /// <summary>Seconds waited since the last flash.</summary>
    public float mtime;

    /// <summary>Talisman taps counted.</summary>
    public int DownSignIndex;

    /// <summary>Taps that end the attack.</summary>
    public int EndSignIndex = 3;

    /// <summary>The ghost's approach, one for the whole attack.</summary>
    public Tween? ghostMove;

    public static GhostFlashManager? instance() => _instance.IfAlive();

    /// <summary>Starts one flash of an attack that lasts <paramref name="index"/> flashes.</summary>
    public void FlashStart(int index)
    {
        Canvas_Main.instance?.IconBar?.SetActive(false);
        isLightning = false;
        flashIndex++;
        flashEndIndex = index;
        flash?.SetActive(true);
        if (Node.Find(AttackSound) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, AttackSound, true, 1);
        }
    }

    /// <summary>Ends the attack and makes ready for the next.</summary>
    public void FlashEnd()
    {
        ghostMove?.Kill();
        ghostMove = null;
        isLightning = false;
        HideAll();
        (mtime, DownSignIndex, flashIndex) = (0, 0, 0);
        ghost?.Node.LocalPosition = new(0, GhostRestY, 0);
        AudioManager.instance()?.RecycleObj(Node, AttackSound);
        Canvas_Main.instance?.IconBar?.SetActive(true);
    }

    /// <summary>At the end of each flash: the next flash, or death after the last.</summary>
    public void PlayerOver()
    {
        if (flashIndex < flashEndIndex)
        {
            isLightning = true;
            return;
        }

        if (DownSignIndex < flashEndIndex)
        {
            Log.Info("你死了");
            GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.foreword);
        }

        FlashEnd();
    }

    /// <summary>The talisman's button.</summary>
    public void DownSign()
    {
        Log.Info("点击了符箓");
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, TapSound, false, 1);
        if (sign == null)
        {
            return;
        }

        sign.Node.ScaleTo(SignGrown, TapGrowSeconds).OnComplete(() =>
        {
            sign.Node.SetActive(false);
            sign.Color = Hidden;
            sign.Node.LocalScale = SignScale;
            DownSignIndex++;
            if (DownSignIndex >= EndSignIndex)
            {
                FlashEnd();
                MainManager.instance.updateSheHunDengSceneShow(false);
            }
        });
    }

    internal void GhostStart()
    {
        if (ghost == null || flash == null)
        {
            return;
        }

        ghost.Node.SetActive(true);
        ghost.FadeTo(1, FadeSeconds);
        ghostMove ??= ghost.Node.LocalMoveYTo(DescentTo, DescentSeconds);
        PlayBoom(flash);
    }

    internal static void PlayBoom(Node flashNode)
    {
        var name = "Boom_" + Numbers.Text(Rng.Range(0, 2));
        if (flashNode.Find(name) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, flashNode, name, false, 1);
        }
    }

    internal void SignStart()
    {
        if (sign == null)
        {
            return;
        }

        if (Settings.GetInt(TutorialKey) <= 0)
        {
            TutorialsManager.instance.IfAlive()?.DelInit();
            Settings.Set(TutorialKey, 1);
        }

        if (signSprites.Length > 0)
        {
            sign.Picture = Rng.Pick(signSprites);
        }

        sign.Node.LocalPosition = new(Rng.Range(0, 0.3f * Screen.Width), Rng.Range(0, 0.3f * Screen.Height), 0);
        sign.Node.SetActive(true);
        sign.Color = Hidden;
        sign.FadeTo(SignAlpha, FadeSeconds);
    }

    internal void GhostToSignEnd()
    {
        HideAll();
        PlayerOver();
    }

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        Settings.Set(TutorialKey, 0);
        if (sign?.TryGet<Button>() is { } button)
        {
            button.Click.Add(DownSign);
        }
    }

    protected override void OnUpdate()
    {
        if (!isLightning)
        {
            return;
        }

        // A fresh draw each frame, so the wait ends between the least and the most.
        var threshold = Rng.Range(LeastWait, MostWait + 1);
        mtime += Time.Delta;
        if (mtime >= threshold)
        {
            FlashStart(flashEndIndex);
            mtime = 0;
        }
    }

    private void HideAll()
    {
        flash?.SetActive(false);
        foreach (var image in new[] { ghost, sign })
        {
            image?.Node.SetActive(false);
            image?.Color = Hidden;
        }
    }
}
