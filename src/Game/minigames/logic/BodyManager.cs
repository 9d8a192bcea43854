namespace Lampkeeper.Game;

/// <summary>A limb of the music box's puppet: a tap turns it to its next pose, and it reports the pose when it comes to rest.</summary>
public sealed class BodyManager : Component
{
    public const float TurnSeconds = 1;
    private const int PoseCount = 6;

    /// <summary>The limb this is.</summary>
    public MusicPuppet.bodys body;

    /// <summary>The pose last turned to; -1 before the first turn, so that the first gives pose 0.</summary>
    public int index = -1;

    /// <summary>The limb takes a tap: false while it turns.</summary>
    public bool isplay = true;

    /// <summary>Turns to the next pose, with its sound; a tap while the limb turns neither counts nor waits.</summary>
    public void BodyRotate()
    {
        if (!isplay || MusicPuppet.instance is not { } box)
        {
            return;
        }

        index = (index + 1) % PoseCount;
        var poses = box.Poses(body);
        if (index >= poses.Count)
        {
            return;
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "turnMuOu", false, 1);
        isplay = false;
        Node.LocalRotateTo(new(0, 0, poses[index]), TurnSeconds).OnComplete(() =>
        {
            if ((int)body < box.PlayerIndex.Count)
            {
                box.PlayerIndex[(int)body] = index;
            }

            box.ContainsBodyIndex();
            isplay = true;
        });
    }
}
