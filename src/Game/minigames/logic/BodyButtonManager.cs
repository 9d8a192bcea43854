namespace Lampkeeper.Game;

/// <summary>
/// A phone's button for one limb of the music box's puppet: the first press brings the puppet close, and each press
/// after that turns the limb to its next pose, as a tap on the limb itself does. The limb keeps the one count of its
/// poses, whichever way it is turned. Off a phone, and once the box is open, the button is not shown.
/// </summary>
public sealed class BodyButtonManager : Component
{
    private const float ZoomSeconds = 0.5f;

    /// <summary>The puppet, brought close before any limb turns.</summary>
    public Node? MusicBox;

    /// <summary>The limb the button turns.</summary>
    public MusicPuppet.bodys body;

    public Node? Bodytransform;

    private static MusicPuppet? Puppet => MusicPuppet.instance;

    private BodyManager? Limb => Bodytransform?.TryGet<BodyManager>();

    /// <summary>Brings the puppet close, or, once it is close, turns the limb to its next pose.</summary>
    public void BodyRotate()
    {
        if (Puppet is not { isEnd: false } puppet || MusicBox == null)
        {
            return;
        }

        if (MathF.Abs(MusicBox.LocalScale.X - puppet.ZoomScale) > 1e-4f)
        {
            MusicBox.ScaleTo(new(puppet.ZoomScale, puppet.ZoomScale, 1), ZoomSeconds);
            MusicBox.LocalMoveYTo(puppet.ZoomY, ZoomSeconds);
            return;
        }

        if (Limb is { } limb && limb.body == body)
        {
            limb.BodyRotate();
        }
    }

    protected override void OnStart()
    {
        TryGet<Button>()?.Click.Add(BodyRotate);
        Node.SetActive(App.IsPhone && Puppet is { isEnd: false });
    }

    protected override void OnUpdate()
    {
        if (Puppet is not { isEnd: false })
        {
            Node.SetActive(false);
        }
    }
}
