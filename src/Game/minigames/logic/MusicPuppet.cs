namespace Lampkeeper.Game;

/// <summary>
/// The music box with its puppet. A mirror shows a pose; the player turns the puppet's head, arms and legs, each through
/// six poses, until all five match it. Then a shade passes over the mirror and it shows the next; after the third the
/// puppet settles back and the box opens. The first tap brings the puppet close; after that a tap turns the limb under it.
/// </summary>
public sealed class MusicPuppet : MiniGame
{
    private const float ZoomSeconds = 0.5f;
    private const float CloseSeconds = 1;
    private const int Targets = 3;

    public static MusicPuppet? instance;

    /// <summary>The puppet, brought close by the first tap and set back when the box opens.</summary>
    public Node? Puppet;

    /// <summary>The puppet's scale and height close up, and after the last pose.</summary>
    public float ZoomScale = 1;

    public float ZoomY;

    public float EndScale = 1;

    public float EndY;

    /// <summary>0 to 2: the pose the mirror shows; 3: solved.</summary>
    public int MirrorIndex;

    public Node? BoxOff;

    public Node? BoxOpen;

    /// <summary>The shade over the mirror; its animation changes the picture and then hides it.</summary>
    public Node? Shade;

    /// <summary>The mirror's three poses.</summary>
    public List<Node> Mirrors = [];

    /// <summary>Each limb's six poses, as its angle.</summary>
    public List<float> head = [];

    public List<float> left_hand_00 = [];

    public List<float> right_hand_00 = [];

    public List<float> left_leg_00 = [];

    public List<float> right_leg_00 = [];

    /// <summary>The three poses the mirror asks for: a pose number for each limb, head first.</summary>
    public List<int> PuppetIndex_1 = [];

    public List<int> PuppetIndex_2 = [];

    public List<int> PuppetIndex_3 = [];

    /// <summary>The pose each limb stands in now, head first.</summary>
    public List<int> PlayerIndex = [];

    /// <summary>The limbs, in the order of the poses.</summary>
#pragma warning disable CS8981 // the limbs' name, as the scenes write it
    public enum bodys { head, left_hand_00, right_hand_00, left_leg_00, right_leg_00 }
#pragma warning restore CS8981

    /// <summary>Every limb of the target stands in its pose.</summary>
    public static bool ContainsAllIndex(List<int> puppetIndex, List<int> playerIndex) =>
        puppetIndex.Count <= playerIndex.Count && puppetIndex.Select((pose, limb) => pose == playerIndex[limb]).All(same => same);

    /// <summary>The poses of a limb.</summary>
    public List<float> Poses(bodys body) => body switch
    {
        bodys.head => head,
        bodys.left_hand_00 => left_hand_00,
        bodys.right_hand_00 => right_hand_00,
        bodys.left_leg_00 => left_leg_00,
        _ => right_leg_00,
    };

    /// <summary>Pointer input, once a frame: the first tap brings the puppet close, later ones turn the limb under them.</summary>
    public void PuppetRotate()
    {
        if (isEnd || !PressedThisFrame() || Puppet == null || Physics.PickOnScreen(Input.Pointer) is not { } hit)
        {
            return;
        }

        if (!Zoomed)
        {
            Puppet.ScaleTo(new(ZoomScale, ZoomScale, 1), ZoomSeconds);
            Puppet.LocalMoveYTo(ZoomY, ZoomSeconds);
            return;
        }

        // A tap on the box or the mirror finds no limb, and turns nothing.
        (hit.Node.TryGet<BodyManager>() ?? hit.Node.FindAbove<BodyManager>())?.BodyRotate();
    }

    /// <summary>Judges the limbs against the mirror, after a limb has come to rest.</summary>
    public void ContainsBodyIndex()
    {
        if (MirrorIndex >= Targets || !ContainsAllIndex(Target(MirrorIndex), PlayerIndex))
        {
            return;
        }

        if (MirrorIndex < Targets - 1)
        {
            PlayOnce(Node, MirrorIndex == 0 ? "musicbox1" : "musicbox2");
            MirrorIndex++;
            Shade?.SetActive(true);
            return;
        }

        PlayEnd();
        Open();
    }

    /// <summary>The shade's picture change: the new pose in the mirror.</summary>
    public void MusicPuppetChange()
    {
        if (MirrorIndex is > 0 and < Targets && Mirrors.Count >= Targets)
        {
            Mirrors[MirrorIndex].SetActive(true);
            Mirrors[MirrorIndex - 1].SetActive(false);
        }
    }

    /// <summary>Turns every limb to its pose in a target, without counting the turns.</summary>
    public void BodyRotation(List<int> puppetIndex)
    {
        foreach (var limb in Limbs())
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, limb.Node, "turnMuOu", false, 1);
            limb.Node.LocalRotateTo(new(0, 0, Poses(limb.body)[puppetIndex[(int)limb.body]]), BodyManager.TurnSeconds);
        }
    }

    protected override void Build(bool solved)
    {
        BoxOff?.SetActive(!solved);
        BoxOpen?.SetActive(solved);
        Shade?.SetActive(false);
        ShowMirror(solved ? Targets - 1 : 0);
        MirrorIndex = solved ? Targets : 0;
        if (solved)
        {
            foreach (var limb in Limbs())
            {
                limb.Node.LocalAngle = Poses(limb.body)[PuppetIndex_3[(int)limb.body]];
            }

            PlayerIndex = [.. PuppetIndex_3];
        }
    }

    protected override void Solve()
    {
        Shade?.SetActive(false);
        ShowMirror(Targets - 1);
        PlayerIndex = [.. PuppetIndex_3];
        BodyRotation(PuppetIndex_3);
        Open();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => PuppetRotate();

    private bool Zoomed => Puppet != null && MathF.Abs(Puppet.LocalScale.X - ZoomScale) < 1e-4f;

    private List<int> Target(int index) => index switch
    {
        0 => PuppetIndex_1,
        1 => PuppetIndex_2,
        _ => PuppetIndex_3,
    };

    private void ShowMirror(int shown)
    {
        for (var i = 0; i < Mirrors.Count; i++)
        {
            Mirrors[i].SetActive(i == shown);
        }
    }

    /// <summary>The last pose is held: the tune's end, the puppet sets back, and the box opens.</summary>
    private void Open()
    {
        MirrorIndex = Targets;
        PlayOnce(Node, "musicbox3");
        if (Puppet == null)
        {
            return;
        }

        Puppet.ScaleTo(new(EndScale, EndScale, 1), CloseSeconds);
        Puppet.LocalMoveYTo(EndY, CloseSeconds).OnComplete(() =>
        {
            if (BoxOpen != null)
            {
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, BoxOpen, "OpenChair", false, 1);
            }

            BoxOff?.SetActive(false);
            BoxOpen?.SetActive(true);
        });
    }

    private List<BodyManager> Limbs() => Puppet?.FindAllBelow<BodyManager>(includeInactive: true) ?? [];
}
