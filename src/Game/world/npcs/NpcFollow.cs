namespace Lampkeeper.Game;

/// <summary>
/// A companion that walks after the player, keeping <see cref="FollowPos"/> away from it, first sideways and then
/// up or down. One that does not follow is a talk partner: it faces the player when a stage starts beside it.
/// </summary>
public partial class NpcFollow : Component
{
    /// <summary>Vertical steps are this much slower than sideways ones.</summary>
    private const float VerticalPace = 0.7f;

    /// <summary>A step's end lands a rounding error off the distance kept; that is no reason for another.</summary>
    private const float Slack = 0.001f;

    public Node? Follower;

    /// <summary>The distance kept: x sideways, y up and down.</summary>
    public Vector2 FollowPos = new(3, 1);

    public float RateIndex = 1.5f;

    public Skeleton? SpineCtr;

    /// <summary>World units a second; the player's own speed shortly after the start.</summary>
    public float MoveSpeed = 1;

    public bool isplay;

    public bool isFollow = true;

    /// <summary>Where the follower stood when the last step was planned.</summary>
    public Vector3 StartPos;

    public ConstPara.PlayerStatus playerStatus;

    /// <summary>The rigs of the four looks: standing, sideways, down and up.</summary>
    public List<Template> FollowSpine = [];

    /// <summary>A vertical step is owed.</summary>
    public bool isMoveY;

    private Vector3 followerWas;
    private bool isFollowerMoving;

    public void PlayFollow(Node? follower)
    {
        if (follower == null)
        {
            return;
        }

        Follower = follower;
        StartPos = follower.Position;
        isplay = true;
        isMoveY = false;
    }

    public void EndFollow()
    {
        Follower = null;
        isplay = false;
        StartPos = Node.Position;
        SpineCtr?.Play("rolenpc_3", Skeleton.Forever);
    }

    /// <summary>Plans one step towards the follower, replacing the running one.</summary>
    public void FollowingBehavior(Node follower)
    {
        Node.KillTweens();
        var x = Math.Abs(follower.Position.X - Node.Position.X);
        var y = Math.Abs(follower.Position.Y - Node.Position.Y);
        if (x > FollowPos.X + Slack)
        {
            var isRight = Node.Position.X > follower.Position.X;
            setPlayerAnim(isRight ? ConstPara.PlayerStatus.walk_left : ConstPara.PlayerStatus.walk_right);
            var target = isRight ? follower.Position.X + FollowPos.X : follower.Position.X - FollowPos.X;
            Node.MoveXTo(target, Math.Abs(target - Node.Position.X) / MoveSpeed).Linear().OnComplete(() =>
            {
                Rest();
                if (y > 0)
                {
                    FollowingBehavior(follower);
                }
                else
                {
                    StartPos = new(target, Node.Position.Y, follower.Position.Z);
                }
            });
            return;
        }

        if (follower.Position.Y - Node.Position.Y == 0)
        {
            return;
        }

        if (y > FollowPos.Y + Slack)
        {
            isMoveY = true;
        }
        else if (!isMoveY)
        {
            return;
        }

        var isAbove = Node.Position.Y > follower.Position.Y;
        setPlayerAnim(isAbove ? ConstPara.PlayerStatus.walk_down : ConstPara.PlayerStatus.walk_up);
        var targetY = isAbove ? follower.Position.Y + FollowPos.Y : follower.Position.Y - FollowPos.Y;
        Node.MoveYTo(targetY, Math.Abs(targetY - Node.Position.Y) / MoveSpeed / VerticalPace).Linear().OnComplete(() =>
        {
            isMoveY = false;
            Rest();
            if (x > FollowPos.X + Slack)
            {
                FollowingBehavior(follower);
            }
            else
            {
                StartPos = new(Node.Position.X, targetY, follower.Position.Z);
            }
        });
    }

    /// <summary>
    /// The step has ended. At the player's own pace a step ends within the frame it was planned in, so he only
    /// stands once the follower stood still for a frame; otherwise the next plan carries him on without a stumble.
    /// </summary>
    private void Rest()
    {
        if (!isFollowerMoving)
        {
            setPlayerAnim(ConstPara.PlayerStatus.stand);
        }
    }

    /// <summary>Changes the look and, walking sideways, the way it faces; the same look again changes nothing.</summary>
    public void setPlayerAnim(ConstPara.PlayerStatus animName)
    {
        if (animName == playerStatus)
        {
            return;
        }

        playerStatus = animName;
        var (index, clip) = animName switch
        {
            ConstPara.PlayerStatus.stand => (0, "stay"),
            ConstPara.PlayerStatus.walk_left => (1, "runleft"),
            ConstPara.PlayerStatus.walk_right => (1, "runright"),
            ConstPara.PlayerStatus.walk_down => (2, "run"),
            ConstPara.PlayerStatus.walk_up => (3, "run"),
            _ => (-1, ""),
        };
        if (index < 0 || SpineCtr == null)
        {
            return;
        }

        if (FollowSpine.ElementAtOrDefault(index) is { } rig)
        {
            SpineCtr.Rig = rig;
        }

        // Like the player, the rig faces right: it turns to face the way it walks and stays turned at rest.
        if (animName is ConstPara.PlayerStatus.walk_left or ConstPara.PlayerStatus.walk_right)
        {
            SpineCtr.FlipX = animName == ConstPara.PlayerStatus.walk_left;
        }

        SpineCtr.Play(clip, Skeleton.Forever);
    }

    /// <summary>The talk partner and the player face each other. Both rigs face right unflipped.</summary>
    public void ScaleXChange()
    {
        var player = Follower ?? MainManager.instance.Player;
        if (player == null || SpineCtr == null)
        {
            return;
        }

        var look = player.TryGet<PlayerManager>()?.SpineCtr;
        if (Node.Position.X != player.Position.X)
        {
            var isRight = Node.Position.X > player.Position.X;
            SpineCtr.FlipX = isRight;
            look?.FlipX = !isRight;
        }
    }

    protected override void OnStart()
    {
        if (!isFollow || MainManager.instance.Player is not { } player)
        {
            return;
        }

        Follower = player;
        Node.Position = new(player.Position.X - FollowPos.X, player.Position.Y, player.Position.Z);
        PlayFollow(Follower);
        Run(delaySetSpeed());
    }

    protected override void OnUpdate()
    {
        if (!isplay)
        {
            return;
        }

        isFollowerMoving = Follower.IsAlive() && Follower.Position != followerWas;
        followerWas = Follower?.Position ?? followerWas;
        if (Follower.IsAlive() && Follower.Position != StartPos)
        {
            FollowingBehavior(Follower);
        }

        if (!isFollowerMoving && Node.Tweens().Count == 0)
        {
            Rest();
        }

        if (!isFollow)
        {
            EndFollow();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!isFollow && other.Node.Tag == "Player")
        {
            StageManager.instance.talkingNpc = this;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag == "Player" && StageManager.instance.talkingNpc == this)
        {
            StageManager.instance.talkingNpc = null;
        }
    }

    private IEnumerator<Wait> delaySetSpeed()
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        if (this.IsAlive() && isFollow && PlayerManager.instance.IfAlive() is { } player)
        {
            MoveSpeed = player.PlayerSpeed;
            Node.LocalScale = Follower?.LocalScale ?? Node.LocalScale;
        }
    }
}
