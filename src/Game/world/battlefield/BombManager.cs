namespace Lampkeeper.Game;

/// <summary>
/// One bomb spawner: salvos of one to <see cref="BombSpeed"/> − 1 shells or aim markers within <see cref="BombScope"/>
/// of its own x, the next salvo once the last member has ended, until <see cref="BombCount"/> members have fallen.
/// </summary>
public partial class BombManager : Component
{
    /// <summary>Salvos never run out.</summary>
    public bool LongTime;

    /// <summary>Salvos are aim markers that turn into shells.</summary>
    public bool isAim;

    public bool isEnd;

    public Template? Bomb;

    public Template? Aim;

    /// <summary>Seconds between the members of a salvo.</summary>
    public float BombTime = 0.5f;

    public int BombSpeed = 3;

    public int BombCount = 20;

    public int BombIndex;

    public float BombScope = 10;

    /// <summary>The live members of the salvo.</summary>
    public List<Skeleton> Aims = [];

    /// <summary>Shells made from this spawner's markers, which fall under the spawner rather than the field.</summary>
    private readonly List<Node> aimedShells = [];

    /// <summary>The field has been cleared; a marker or a drop still on its way brings nothing more.</summary>
    private bool isCleared;

    public void PlayBomb()
    {
        isCleared = false;
        if (isAim)
        {
            AimStart();
        }
        else
        {
            BombBombing();
        }

        isEnd = false;
    }

    public void AimStart() => Salvo(isShell: false);

    public void BombBombing()
    {
        Salvo(isShell: true);
        BombCameraManager.instance()?.BombBombing();
    }

    public void AimEnd()
    {
        if (Aims.Count == 0)
        {
            Next(AimStart);
        }
    }

    public void BombingEnd()
    {
        if (Aims.Count == 0)
        {
            Next(BombBombing);
        }
    }

    public void LongTimeEnd()
    {
        isEnd = true;
        BombIndex = BombCount;
    }

    /// <summary>An aim marker has ended: the shell falls where it stood.</summary>
    internal void Explode(Aim marker)
    {
        if (isCleared)
        {
            return;
        }

        if (Bomb != null)
        {
            var shell = Bomb.Instantiate(marker.Node.Position, Node);
            shell.TryGet<Bomb>()?.Set(this, isAim: true);
            aimedShells.Add(shell);
            Boom(shell);
        }

        if (marker.Skeleton != null)
        {
            Aims.Remove(marker.Skeleton);
        }

        AimEnd();
    }

    /// <summary>A shell has ended.</summary>
    internal void Burst(Bomb shell)
    {
        aimedShells.Remove(shell.Node);
        if (shell.Skeleton != null)
        {
            Aims.Remove(shell.Skeleton);
        }

        if (!shell.isAim)
        {
            BombingEnd();
        }
    }

    protected override void OnDisable() => EndBomb();

    protected override void OnDestroy() => EndBomb();

    private static void Boom(Node at) => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_3D, at, "Bomm_BattelScene", false, 1);

    private void EndBomb()
    {
        isCleared = true;
        BattlefieldManager.instance()?.BombTransform?.DestroyChildren();
        aimedShells.ForEach(shell => shell.IfAlive()?.Destroy());
        aimedShells.Clear();
        BombIndex = 0;
        Aims.Clear();
    }

    private void Next(Action salvo)
    {
        if (BombIndex < BombCount)
        {
            salvo();
        }
        else
        {
            BombIndex = 0;
            isEnd = true;
        }
    }

    private void Salvo(bool isShell)
    {
        var members = Rng.Range(1, BombSpeed);
        for (var k = 0; k < members; k++)
        {
            Run(Drop(BombTime * k, isShell));
        }
    }

    private IEnumerator<Wait> Drop(float wait, bool isShell)
    {
        if (wait > 0)
        {
            yield return Wait.Seconds(wait);
        }

        var template = isShell ? Bomb : Aim;
        if (isCleared || template == null || BattlefieldManager.instance()?.BombTransform is not { } parent)
        {
            yield break;
        }

        var x = Rng.Range(Node.Position.X - BombScope, Node.Position.X + BombScope);
        var member = template.Instantiate(parent);
        member.Position = member.Position with { X = x };
        if (isShell)
        {
            member.TryGet<Bomb>()?.Set(this, isAim: false);
            Boom(member);
        }
        else
        {
            member.TryGet<Aim>()?.bombManager = this;
        }

        if (member.FindBelow<Skeleton>() is { } look)
        {
            Aims.Add(look);
        }

        if (!LongTime)
        {
            BombIndex++;
        }
    }
}
