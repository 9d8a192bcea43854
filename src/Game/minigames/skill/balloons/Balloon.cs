namespace Lampkeeper.Game;

/// <summary>
/// A balloon of the air-gun stall: a kind drawn at random, its points, and its cycle of bursting, staying gone a while
/// and filling again as a kind drawn anew. Its burst lies on the booth, not on the balloon, and goes with the booth.
/// </summary>
public sealed class Balloon : Component
{
    public const string Tag = "balloon";

    /// <summary>The points of its current kind.</summary>
    public int Goal;

    /// <summary>Its kind, an index into the stall's pictures and points.</summary>
    public int Kind;

    /// <summary>The burst left where it was, until it fills again.</summary>
    public Node? Burst;

    private static AirGunGameManager? Stall => AirGunGameManager.instance.IfAlive();

    /// <summary>A fresh balloon of a random kind: whatever it was waiting for is dropped.</summary>
    public void Init()
    {
        StopRoutines();
        Node.KillTweens();
        ClearBurst();
        Node.LocalScale = Vector3.One;
        Redraw();
        SetHittable(true);
    }

    /// <summary>Bursts it: the pop, the shreds left hanging there, the shrink; then it scores and waits to fill.</summary>
    public void Explode()
    {
        if (Node.Find("qiQiuBoom") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "qiQiuBoom", false, 1);
        }

        if (Burst == null && Stall is { ShootSpine: { } shreds } stall)
        {
            Burst = shreds.Instantiate(Node.Position, stall.BurstsParent ?? stall.Node);
        }

        Node.ScaleTo(Vector3.Zero, 0.1f).Linear().OnComplete(() =>
        {
            SetHittable(false);
            Stall?.GameDecide(Goal);
            After(Stall?.InflateInterval ?? 3, Inflate);
        });
    }

    /// <summary>Fills again as a kind drawn anew, and can be shot once it is full.</summary>
    public void Inflate()
    {
        ClearBurst();
        Redraw();
        Node.ScaleTo(Vector3.One, Stall?.InflateTime ?? 0.8f).Linear().OnComplete(() => SetHittable(true));
    }

    protected override void OnDisable() => StopRoutines();

    private void Redraw()
    {
        if (Stall is not { } stall || stall.BalloonSprite.Count == 0)
        {
            return;
        }

        Kind = Rng.Range(0, stall.BalloonSprite.Count);
        Goal = Kind < stall.BalloonScore.Count ? stall.BalloonScore[Kind] : 0;
        if (TryGet<Sprite>() is { } sprite)
        {
            sprite.Picture = stall.BalloonSprite[Kind];
        }
    }

    private void ClearBurst()
    {
        Burst?.Destroy();
        Burst = null;
    }

    private void SetHittable(bool on)
    {
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
