/*
 * Drives the general's hunt. Each frame OnUpdate measures the distance to the player and puts him
 * on her floor; then, unless isInCtr or isPlayerDeath holds, it looks for her, may teleport him
 * and checks the refuge door. A sighting leads to catchPlayer, the one state in which UseSkill can
 * teleport. Walks go through BossAnimatorMove, and patrol and chase pass moveEnd as their
 * continuation. Touching her unmasked sets isPlayerDeath, which ends the hunt.
 */
namespace Lampkeeper.Game;

/// <summary>What the general does by himself every frame: look, close the gap, wait at doors, patrol, kill.</summary>
public partial class BossManager
{
    private const float TeleportFar = 6;
    private const float TeleportBeside = 4;
    private const float DoorReach = 5;
    private const float DoorShort = 2;
    private const int AheadTries = 50;
    private const int MostRedraws = 200;
    private const float HiddenStill = 90;

    /// <summary>
    /// Null also while she is inactive, so sight, teleport and chase pass over a hidden player.
    /// </summary>
    private static Node? Player => MainManager.instance.Player is { ActiveInTree: true } player ? player : null;

    protected override void OnUpdate()
    {
        // Her distance counts also while she hides and her side-view self is put away.
        if (MainManager.instance.Player.IfAlive() is { } hidden)
        {
            // Positive when she is to his right.
            distanceFormPlayer_NotAbs = hidden.Position.X - Node.Position.X;
            distanceFormPlayer = Math.Abs(distanceFormPlayer_NotAbs);
        }

        // He walks the floor she walks on.
        if (Player is { } player)
        {
            Node.Position = Node.Position with { Y = player.Position.Y };
        }

        if (isInCtr || isPlayerDeath)
        {
            return;
        }

        FindPlayer();
        UseSkill();
        CheackIfSearchRefuge();
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    /// <summary>
    /// Staying counts as well as entering, so she is caught if her mask comes off or eofTime runs
    /// down to zero while they already touch.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Touch(other);

    private void FindPlayer()
    {
        searchTime += Time.Delta;
        if (Sees())
        {
            searchTime = 0;
            if (state is BossState.idle or BossState.search)
            {
                setBossAnim("boss0_find");
                CameraEffectsManager.instance.IfAlive()?.changeEffect(ConstPara.cameraEffects.bossKilling);
                changeState(BossState.catchPlayer);
            }
            else if (state == BossState.catchPlayer)
            {
                changeState(BossState.catchPlayer);
            }
        }

        // searchTime holds the seconds since he last saw her. It keeps growing while he stands at
        // a refuge door, so the call can come as soon as he leaves it; the reset then spaces
        // repeats by stillTime.
        if (Current.HasSave && !Current.Save.isBossStillActive && !isBossStandRefugeDoor && searchTime >= stillTime)
        {
            searchTime = 0;
            MainManager.instance.UpdateBoss(Vector3.Zero, false, false, HiddenStill);
        }
    }

    /// <summary>Two rays along the floor, the one ahead longer; a masked face is not seen.</summary>
    private bool Sees()
    {
        if (Player == null || PlayerManager.instance.IfAlive() is not { isWearMask: false })
        {
            return false;
        }

        // The rays go at her waist height, from where he stands.
        var eye = Node.Position.XY() + new Vector2(0, 0.8f);
        var ahead = new Vector2(FacingRight ? 1 : -1, 0);
        return Physics.Cast(eye, ahead, findDistanceForword, "Player") != null || Physics.Cast(eye, -ahead, findDistanceBack, "Player") != null;
    }

    private void UseSkill()
    {
        if (state != BossState.catchPlayer)
        {
            skillCheackDeltaTime = 0;
            return;
        }

        skillCheackDeltaTime += Time.Delta;
        if (skillCheackDeltaTime < checkSkillDelta || Player is not { } player)
        {
            return;
        }

        skillCheackDeltaTime = 0;
        // The upper bound of Range is exclusive, so the chance is one in n - 1: a rate of 10
        // checked every 1 second gives n = 10, draws 1 to 9, and succeeds only on 9.
        var n = (int)(useSkillRate / checkSkillDelta);
        if (distanceFormPlayer < TeleportFar || Rng.Range(1, n) != n - 1)
        {
            return;
        }

        var (lo, hi) = WalkSpan();
        // He lands on the side he came from: with her at 10 and him at 20 he appears at 14,
        // clamped to the walk span. That is nearer than TeleportFar, so he cannot jump again until
        // she gains distance.
        var x = Math.Clamp(player.Position.X + (Node.Position.X > player.Position.X ? TeleportBeside : -TeleportBeside), lo, hi);
        // The running tween is killed before he is placed, or it could pull him back to its own
        // path.
        dgAnim?.Kill();
        dgAnim = null;
        Node.Position = new(x, player.Position.Y, 0);
        playEffect("ShowUp");
        moveEnd(null);
        Log.Info("瞬间移动");
    }

    private void CheackIfSearchRefuge()
    {
        if (!isPlayerInRefuge || Math.Abs(Node.Position.X - refugePosX) > DoorReach)
        {
            isBossStandRefugeDoor = false;
            return;
        }

        if (isBossStandRefugeDoor)
        {
            return;
        }

        // Set before the draw, so each visit to the door gets one even chance of a search; moving
        // out of reach or her leaving the refuge clears it.
        isBossStandRefugeDoor = true;
        if (state is BossState.search or BossState.catchPlayer && Rng.Range(0, 2) == 1)
        {
            // He stops short on his own side of the door: at refugePosX 30 he goes to 28 when
            // facing right and 32 when facing left.
            BossAnimatorMove(new(refugePosX + (FacingRight ? -DoorShort : DoorShort), 0, 0), "boss0_idle", baseSpeed, null, null);
            changeState(BossState.searchRefuge);
        }
    }

    private void moveKillPlayer()
    {
        if (Player is { } player)
        {
            BossAnimatorMove(player.Position, "", baseSpeed * catchSppedAddtive, moveEnd, null);
        }
    }

    /// <summary>One patrol leg to a point of the walk span far enough away; at a door, ahead of him.</summary>
    private void searchMove()
    {
        waitPlayCor?.Stop();
        waitPlayCor = null;
        var (lo, hi) = WalkSpan();
        var x = Node.Position.X;
        var d = Math.Min(Math.Abs(hi - lo), minMovePosX);
        if (PlayerManager.instance.IfAlive() is { LeftConfine: { } left, RightConfine: { } right })
        {
            // A near wall lowers the least leg length. With minMovePosX 8, walls at 0 and 40 and
            // him at 6, the gaps 6 and 34 shorten to 3 and 31, so d becomes 3.
            var m = Math.Min(Shortened(Math.Abs(left.Position.X - x)), Shortened(Math.Abs(right.Position.X - x)));
            d = m < minMovePosX ? m : d;
        }

        var e = Rng.Range(lo, hi);
        for (var redraw = 0; !FarEnough(e, redraw); redraw++)
        {
            if (redraw >= MostRedraws)
            {
                // No point of the span is far enough: take its farther end.
                e = Math.Abs(hi - x) > Math.Abs(lo - x) ? hi : lo;
                break;
            }

            e = Rng.Range(lo, hi);
        }

        var target = new Vector3(e, Node.Position.Y, 0);
        BossAnimatorMove(target, "boss0_idle", baseSpeed, moveEnd, null);
        Log.Info($"开始巡逻{target}");

        // At a refuge door the first 50 tries must also lie ahead of him; after that either side
        // will do, so a wall in front cannot hold him there.
        bool FarEnough(float to, int redraw) => Math.Abs(to - x) >= d &&
            (!isBossStandRefugeDoor || redraw >= AheadTries || (FacingRight ? to > x : to < x));
    }

    private static float Shortened(float gap) => gap > 3 ? gap - 3 : gap;

    /// <summary>The floor between the room's two walls, less each wall's width.</summary>
    private (float lo, float hi) WalkSpan()
    {
        if (PlayerManager.instance.IfAlive() is not { LeftConfine: { } left, RightConfine: { } right })
        {
            // Without both walls the span is the point where he stands, so a teleport leaves his x
            // unchanged.
            return (Node.Position.X, Node.Position.X);
        }

        // Math.Clamp in UseSkill throws if lo exceeds hi, so the walls must stand at least their
        // combined widths apart.
        return (left.Position.X + Width(left), right.Position.X - Width(right));

        static float Width(Node wall) => wall.TryGet<BoxCollider>()?.Bounds.Size.X ?? 0;
    }

    private void Touch(Collider other)
    {
        if (other.Node.Tag != "Player" || isPlayerDeath || PlayerManager.instance.IfAlive() is not { isWearMask: false, eofTime: <= 0 } player)
        {
            return;
        }

        Log.Info("斩杀!");
        // Set before the rest, so that further contacts return early and the ending plays once.
        isPlayerDeath = true;
        dgAnim?.Kill();
        dgAnim = null;
        renderer?.Play("catch");
        foreach (var body in player.Node.Components.OfType<Collider>())
        {
            body.Enabled = false;
        }

        player.playerStopCtl(false);
        GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.boss);
        if (Current.HasSave)
        {
            Current.Save.isKilledByCY = true;
        }
    }
}
