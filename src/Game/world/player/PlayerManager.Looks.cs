namespace Lampkeeper.Game;

public partial class PlayerManager
{
    private const string FootstepPrefix = "roleWalk_";

    /// <summary>The speed factor of the current gait: the run factor while the run toggle is on.</summary>
    private float Pace => isChange && !isWearMask ? runIndex : 1;

    /// <summary>The footstep pitch factor of the current gait.</summary>
    private float StepPitch => isWearMask ? maskIndex : isChange ? runIndex : 1;

    /// <summary>Sets the player's look. Walking sideways faces the way of the walk; running strides faster.</summary>
    public void setPlayerAnim(ConstPara.PlayerStatus animState)
    {
        if (animState == playerStatus)
        {
            return;
        }

        playerStatus = animState;
        var clip = animState switch
        {
            ConstPara.PlayerStatus.stand => "stay",
            ConstPara.PlayerStatus.walk_left => "runleft",
            ConstPara.PlayerStatus.walk_right => "runright",
            ConstPara.PlayerStatus.walk_up or ConstPara.PlayerStatus.walk_down => "run",
            _ => null,
        };
        if (clip == null || SpineCtr == null)
        {
            return;
        }

        if (animState is ConstPara.PlayerStatus.walk_left or ConstPara.PlayerStatus.walk_right)
        {
            SpineCtr.FlipX = animState == ConstPara.PlayerStatus.walk_left;
        }

        if (ContainsAnimation(SpineCtr, clip))
        {
            SpineCtr.TimeScale = clip == "stay" ? 1 : StepPitch;
            SpineCtr.Play(clip, Skeleton.Forever);
        }
    }

    /// <summary>The skeleton has an animation of that name.</summary>
    public static bool ContainsAnimation(Skeleton? skeleton, string animationName) => skeleton?.Has(animationName) == true;

    /// <summary>The floor under the player changed: its footsteps replace those of the floor left.</summary>
    public void ChangeFloor(ConstPara.RoleWalk floor)
    {
        var name = FootstepPrefix + floor;
        if (name == audioname)
        {
            return;
        }

        var playing = Footsteps != null;
        var pitch = Footsteps?.TryGet<AudioSource>()?.Pitch ?? RoleWalkIndex;
        StopFootsteps();
        audioname = name;
        RoleWalkIndex = 1;
        if (playing)
        {
            StartFootsteps(pitch);
        }
    }

    /// <summary>The footstep sound playing under the player; null when none.</summary>
    private Node? Footsteps => audioname == "" ? null : Node.Children.FirstOrDefault(child => child.Name == audioname);

    private void StartFootsteps(float pitch)
    {
        if (audioname == "" || AudioManager.instance() is not { } audio)
        {
            return;
        }

        if (Footsteps is { } playing)
        {
            audio.PitchChange(playing, pitch);
        }
        else
        {
            audio.PlayAudio(ConstPara.AudioType.effect_3D, Node, audioname, true, pitch);
        }
    }

    private void StopFootsteps()
    {
        if (Footsteps != null)
        {
            AudioManager.instance()?.RecycleObj(Node, audioname);
        }

        if (SpineCtr != null)
        {
            SpineCtr.TimeScale = 1;
        }
    }
}
