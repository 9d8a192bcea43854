namespace Lampkeeper.Game;

/// <summary>
/// The battlefield under fire: starts its bomb spawners and one that follows the player, keeps both sides'
/// soldiers running across, and stops it all when the scene goes.
/// </summary>
public partial class BattlefieldManager : Component
{
    private static BattlefieldManager? _instance;

    public int SoldierCount = 10;

    public Node? soldierTransform;

    public int PlayerSoldierCount = 3;

    public Node? PlayerSoldierTransform;

    /// <summary>Parent of every aim marker and salvo shell.</summary>
    public Node? BombTransform;

    public float MoveSpeed = 1;

    /// <summary>Seconds between soldiers entering.</summary>
    public float interval = 0.5f;

    /// <summary>The bomb spawners, each with a <see cref="BombManager"/>.</summary>
    public List<Node> Bombs = [];

    /// <summary>Soldiers: entry 0 the player's side, the others the enemy.</summary>
    public List<Template> soldierProfad = [];

    /// <summary>Shells: entry 0 for the player's spawner, entry i + 1 for spawner i.</summary>
    public List<Template> BombAnimation = [];

    public List<Template> AimAnimation = [];

    /// <summary>The player was hit on this field; later hits play no second ending.</summary>
    public bool isPlayerHit;

    /// <summary>The spawner added to the player, kept so that it goes with the field even if the player was let go first.</summary>
    private BombManager? playerBombs;

    public static BattlefieldManager? instance() => _instance.IfAlive();

    /// <summary>True for the first shell to reach the player while this field lasts, or anywhere without a field.</summary>
    public static bool FirstHit()
    {
        if (instance() is not { } field)
        {
            return true;
        }

        var isFirst = !field.isPlayerHit;
        field.isPlayerHit = true;
        return isFirst;
    }

    public void PlayBomb()
    {
        for (var i = 0; i < Bombs.Count; i++)
        {
            if (Bombs[i].TryGet<BombManager>() is { } spawner)
            {
                spawner.Bomb = BombAnimation.ElementAtOrDefault(i + 1);
                spawner.Aim = AimAnimation.ElementAtOrDefault(0);
                spawner.PlayBomb();
            }
        }

        if (MainManager.instance.Player is { } player && player.TryGet<BombManager>() == null)
        {
            playerBombs = player.Add<BombManager>(spawner =>
            {
                spawner.LongTime = true;
                spawner.isAim = true;
                spawner.Bomb = BombAnimation.ElementAtOrDefault(0);
                spawner.Aim = AimAnimation.ElementAtOrDefault(0);
            });
            playerBombs.PlayBomb();
        }
    }

    public void PlaySoldier()
    {
        Fill(soldierTransform, SoldierCount, () => soldierProfad.ElementAtOrDefault(Rng.Range(1, Bombs.Count)));
        Fill(PlayerSoldierTransform, PlayerSoldierCount, () => soldierProfad.ElementAtOrDefault(0));
    }

    /// <summary>Ends every spawner, and takes the player's own spawner away, which clears the field.</summary>
    public void LongTimeEnd()
    {
        foreach (var spawner in Bombs.Select(bomb => bomb.IfAlive()?.TryGet<BombManager>()))
        {
            spawner?.LongTimeEnd();
        }

        if ((playerBombs ?? MainManager.instance.Player?.TryGet<BombManager>()).IfAlive() is { } mine)
        {
            mine.LongTimeEnd();
            mine.DestroyNow();
        }

        playerBombs = null;
    }

    /// <summary>A soldier's walk by the name drawn for it, between the player's confines.</summary>
    public void AIManager(Skeleton soldier, string name)
    {
        if (PlayerManager.instance.IfAlive() is not { LeftConfine: { } leftWall, RightConfine: { } rightWall })
        {
            return;
        }

        var (left, right) = (leftWall.Position.X, rightWall.Position.X);
        var node = soldier.Node;
        switch (name)
        {
            case "rolenpc_0":
                Walk(soldier, "rolenpc_0", right, (right - left) / MoveSpeed, node.Destroy);
                break;
            case "rolenpc_1":
                var stop = Rng.Range(left, right);
                Walk(soldier, "rolenpc_2", stop, (stop - left) / MoveSpeed, () => soldier.Play("rolenpc_1", Skeleton.Forever));
                break;
            case "rolenpc_2":
                Walk(soldier, "rolenpc_2", right, 2 * (right - left) / MoveSpeed, node.Destroy);
                break;
            case "rolenpc_3":
                var halt = Rng.Range(left, right);
                Walk(soldier, "rolenpc_0", halt, (halt - left) / MoveSpeed, () => soldier.Play("rolenpc_3", Skeleton.Forever));
                break;
        }
    }

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        PlayBomb();
        PlaySoldier();
    }

    protected override void OnUpdate()
    {
        if (App.Platform != Platform.Editor)
        {
            return;
        }

        if (Input.Pressed(Key.P))
        {
            LongTimeEnd();
        }

        if (Input.Pressed(Key.O))
        {
            PlayBomb();
        }

        if (Input.Pressed(Key.I))
        {
            PlaySoldier();
        }
    }

    protected override void OnDestroy() => LongTimeEnd();

    private static void Walk(Skeleton soldier, string clip, float x, float seconds, Action arrived)
    {
        soldier.Play(clip, Skeleton.Forever);
        soldier.Node.MoveXTo(x, seconds).OwnedBy(soldier.Node).OnComplete(arrived);
    }

    private void Fill(Node? side, int count, Func<Template?> pick)
    {
        if (side == null)
        {
            return;
        }

        var present = side.Children.Count;
        for (var k = present; k < count; k++)
        {
            var wait = interval * (k - present);
            Run(Enter(side, count, wait, pick));
        }
    }

    private IEnumerator<Wait> Enter(Node side, int count, float wait, Func<Template?> pick)
    {
        yield return Wait.Seconds(wait);
        if (side.IsAlive() && side.Children.Count < count && pick() is { } template
            && PlayerManager.instance.IfAlive() is { LeftConfine: { } left })
        {
            var soldier = template.Instantiate(side);
            soldier.Position = soldier.Position with { X = left.Position.X };
            if (soldier.FindBelow<Skeleton>() is { } look && look.ClipNames.Count > 0)
            {
                AIManager(look, "rolenpc_" + Numbers.Text(Rng.Range(0, look.ClipNames.Count)));
            }
        }
    }
}
