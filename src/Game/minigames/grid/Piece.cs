namespace Lampkeeper.Game;

/// <summary>A wiring tile: it starts at a chance quarter turn and a tap turns it a quarter clockwise. Upright, it is in place.</summary>
public sealed class Piece : Component
{
    private const float TurnSeconds = 1;

    /// <summary>The tile takes a tap: false while it turns.</summary>
    public bool isplay = true;

    /// <summary>The start angles a tile may take.</summary>
    public int[] rotationZ = [0, 90, 180, 270];

    /// <summary>The angle the tile is registered at while it turns away from it.</summary>
    private float registered;

    private static ElectricityBoxManager? Box => ElectricityBoxManager.instance;

    private static bool Upright(float angle) => MathF.Abs(Euler.Difference(angle, 0)) < 1;

    /// <summary>Tells the box whether the tile stands upright, and has it look at the circuits again.</summary>
    public void AddPieceList()
    {
        if (Box == null)
        {
            return;
        }

        var place = Node.SiblingIndex;
        registered = Node.LocalAngle;
        if (Upright(registered))
        {
            Box.PieceValue.Add(place);
        }
        else
        {
            Box.PieceValue.Remove(place);
        }

        Box.CircuitChange();
    }

    /// <summary>A quarter turn clockwise, with its sound; the tile registers when it comes to rest.</summary>
    public void PieceRotate()
    {
        if (!isplay)
        {
            return;
        }

        if (Box != null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "turnAroundLine", false, 1);
        }

        isplay = false;
        Node.LocalRotateTo(new(0, 0, Node.LocalAngle - 90), TurnSeconds).OnComplete(() =>
        {
            AddPieceList();
            isplay = true;
        });
    }

    /// <summary>Stops a turn under way and puts the tile back at the angle it is registered at.</summary>
    public void Settle()
    {
        if (isplay)
        {
            return;
        }

        Node.KillTweens();
        Node.LocalAngle = registered;
        isplay = true;
    }

    protected override void OnStart()
    {
        var solved = Box != null && Box.IsSolved;
        if (!solved)
        {
            Node.LocalAngle = rotationZ.Length > 0 ? rotationZ[Rng.Range(0, rotationZ.Length)] : Node.LocalAngle;
        }

        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = !solved;
        }

        AddPieceList();
    }
}
