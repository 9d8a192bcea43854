namespace Lampkeeper.Game;

/// <summary>A story character that stage scripts walk about and remove ("move$x$anim$speed", "des").</summary>
public partial class RoleManager : Component
{
    public enum faceDir { left, right }

    /// <summary>The prefix of the character's clips; it rests in <c>rName + "_stand"</c>.</summary>
    public string rName = "";

    public faceDir curentFaceDir;

    public Skeleton? animator;

    /// <summary>The running move.</summary>
    public Tween? dgAnim;

    public void PlayCmd(string cmd)
    {
        var fields = cmd.Split('$');
        switch (fields[0])
        {
            case "move" when fields.Length >= 4:
                RoleMove(Node.Position with { X = Numbers.Float(fields[1]) }, fields[2], Numbers.Float(fields[3]), moveEnd, null);
                break;
            case "move":
                Log.Warning($"角色命令缺少字段：{cmd}");
                break;
            case "des":
                Node.Destroy();
                break;
        }
    }

    /// <summary>Walks the character's x to the target at so many units a second, turning to face the way.</summary>
    public void RoleMove(Vector3 movepos, string startAnimName, float speet, Action<List<object>?>? moveEndEvent, List<object>? p)
    {
        dgAnim?.Kill();
        dgAnim = null;
        var x = Node.Position.X;
        if ((movepos.X > x && curentFaceDir == faceDir.left) || (movepos.X < x && curentFaceDir == faceDir.right))
        {
            animator?.FlipX = !animator.FlipX;
            curentFaceDir = movepos.X > x ? faceDir.right : faceDir.left;
        }

        var time = speet > 0 ? Math.Abs(movepos.X - x) / speet : 0;
        if (time < 0.1f)
        {
            moveEndEvent?.Invoke(p);
            return;
        }

        dgAnim = Node.MoveXTo(movepos.X, time).Linear().OwnedBy(this)
            .OnStart(() => animator?.Play(startAnimName, Skeleton.Forever))
            .OnComplete(() =>
            {
                moveEndEvent?.Invoke(p);
                dgAnim = null;
            });
    }

    public void moveEnd(List<object>? p)
    {
        if (animator != null)
        {
            animator.TimeScale = 1;
            animator.Play(rName + "_stand", Skeleton.Forever);
        }
    }

    protected override void OnWake() => animator ??= Node.FindBelow<Skeleton>(includeInactive: true);
}
