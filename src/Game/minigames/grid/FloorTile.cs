namespace Lampkeeper.Game;

/// <summary>
/// A slab of the pair-matching floor. Turned half round about its upright axis it shows its <see cref="Tile"/>,
/// at rest its <see cref="Back"/>: whichever side faces the viewer is the one drawn.
/// </summary>
public sealed class FloorTile : Component
{
    private const float TurnSeconds = 1.5f;

    private static readonly Vector3 Up = new(0, 180, 0);

    public Sprite? Tile;

    public Sprite? Back;

    /// <summary>The stone body of the slab.</summary>
    public Node? floorTile;

    /// <summary>0 to 11 for a play slab, -1 for the two left centre slabs, -2 for the two right ones.</summary>
    public int child;

    /// <summary>The slab shows its face (turned up), as far as the viewer sees.</summary>
    public bool FaceUp => Node.WorldMatrix.M11 < 0;

    private static LinkGameManager? Floor => LinkGameManager.instance;

    /// <summary>Turns the slab face up over 1.5 s; at the end it joins the turned slabs and the pair is judged.</summary>
    public void FloorTileRot()
    {
        PlayStone();
        Node.LocalRotateTo(Up, TurnSeconds).OnComplete(() =>
        {
            if (Floor is { } floor)
            {
                floor.RotObject.Add(Node);
                floor.GameJudge();
            }
        });
    }

    /// <summary>Turns the slab back. It leaves the turned slabs as it starts, so it can no longer be matched.</summary>
    public void FloorTileBackRot()
    {
        Floor?.RotObject.Remove(Node);
        PlayStone();
        Node.LocalRotateTo(Vector3.Zero, TurnSeconds);
    }

    public void PlayStone()
    {
        if (Node.Find("OpenStoneBoard") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "OpenStoneBoard", false, 1);
        }
    }

    protected override void OnStart()
    {
        if (Floor?.FloorTileBack is { } back && floorTile != null)
        {
            floorTile.LocalScale = new(back.Size.X / 100, back.Size.Y / 100, 0.3f);
        }

        ShowSide();
    }

    protected override void OnLateUpdate() => ShowSide();

    private void ShowSide()
    {
        var up = FaceUp;
        if (Tile != null)
        {
            Tile.Enabled = up;
            Tile.FlipX = true;
        }

        if (Back != null)
        {
            Back.Enabled = !up;
        }
    }
}
