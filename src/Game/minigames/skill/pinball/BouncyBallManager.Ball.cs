namespace Lampkeeper.Game;

/// <summary>
/// The pinball's ball on the table's plane, in the table's frame: x across, z up the slope. It rolls down the slope,
/// bounces off the walls and pins, is kept out of the lane by a flap once it has left it, and drops into a hole.
/// </summary>
public sealed partial class BouncyBallManager
{
    private const float PhysicsStep = 0.02f;

    /// <summary>The walls, each a segment (x1, z1, x2, z2), and the pins (x, z, radius).</summary>
    public List<Vector4> Segments = [];
    public List<Vector3> Pegs = [];

    /// <summary>The flap over the lane's top, solid once the ball has come out of the lane.</summary>
    public Vector4 Flap;

    /// <summary>The lane: right of <see cref="LaneLeft"/>; the ball is out of it past <see cref="LaneExitZ"/>.</summary>
    public float LaneLeft = 0.38f;
    public float LaneRight = 0.5f;
    public float LaneExitZ = 0.12f;

    /// <summary>The pull of the slope, the ball's mass, its radius, and how near a hole's centre it drops in.</summary>
    public float SlopeGravity = 1.5f;
    public float BallMass = 11;
    public float BallRadius = 0.03f;
    public float HoleRadius = 0.045f;
    public float Bounce = 0.5f;
    public float Damping = 1.2f;

    /// <summary>The plunger's size on the table, across and along, for the pointer.</summary>
    public Vector2 PlungerSize = new(0.14f, 0.2f);

    /// <summary>The ball's speed on the table, and whether it is held still (resting in a hole, or off the table).</summary>
    public Vector2 BallSpeed;
    public bool Frozen;

    /// <summary>The ball has come out of the lane since its launch.</summary>
    public bool OutOfLane;

    private readonly List<Vector2> holes = [];
    private float clock;

    private Hoodle? Hoodle => Ballance?.TryGet<Hoodle>();

    /// <summary>The ball's place on the table, as (x, z).</summary>
    public Vector2 BallAt => Ballance == null ? Vector2.Zero : new(Ballance.LocalPosition.X, Ballance.LocalPosition.Z);

    /// <summary>Where the plunger is on the screen, for a player reaching for it.</summary>
    public Vector2 PlungerOnScreen => QiuGan == null ? Vector2.Zero : Camera.Main.WorldToScreen(QiuGan.Position).XY();

    /// <summary>The ball back on the plunger, free to roll again.</summary>
    public void BallBack()
    {
        Ballance?.LocalPosition = BStartPos;
        (BallSpeed, Frozen, OutOfLane) = (Vector2.Zero, false, false);
    }

    private void ReadTable()
    {
        foreach (var hole in ZhuoMian?.Find("EndGame")?.Children ?? [])
        {
            holes.Add(new(hole.LocalPosition.X, hole.LocalPosition.Z));
        }
    }

    private void Launch(float force)
    {
        LastForce = force;
        BallSpeed += new Vector2(0, force * PhysicsStep / BallMass);
    }

    private void BallFrame()
    {
        if (Ballance == null || !Ballance.Active)
        {
            return;
        }

        for (clock += Time.Delta; clock >= PhysicsStep; clock -= PhysicsStep)
        {
            if (!Frozen)
            {
                Step();
                Contacts();
            }
        }

        Ballance.Rotation = Camera.MainOrNull?.Node.Rotation ?? Quaternion.Identity;
        var rolling = !Frozen && BallSpeed.Length() > 0.02f;
        if (rolling && Ballance.Find("moveBall") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Ballance, "moveBall", true, 0.7f);
        }
        else if (!rolling && Ballance.Find("moveBall") != null)
        {
            AudioManager.instance()?.RecycleObj(Ballance, "moveBall");
        }
    }

    private void Step()
    {
        var at = BallAt;
        var speed = BallSpeed;
        var parts = Math.Max(1, (int)MathF.Ceiling(speed.Length() * PhysicsStep / (BallRadius / 2)));
        var h = PhysicsStep / parts;
        for (var part = 0; part < parts; part++)
        {
            speed.Y -= SlopeGravity * h;
            speed *= MathF.Max(0, 1 - (Damping * h));
            at += speed * h;
            foreach (var wall in Walls())
            {
                Collide(ref at, ref speed, new(wall.X, wall.Y), new(wall.Z, wall.W));
            }

            foreach (var peg in Pegs)
            {
                var away = at - new Vector2(peg.X, peg.Y);
                var apart = away.Length();
                if (apart < peg.Z + BallRadius && apart > 1e-6f)
                {
                    var normal = away / apart;
                    at = new Vector2(peg.X, peg.Y) + (normal * (peg.Z + BallRadius));
                    Reflect(ref speed, normal);
                }
            }
        }

        BallSpeed = speed;
        Ballance!.LocalPosition = new(at.X, BStartPos.Y, at.Y);
    }

    private IEnumerable<Vector4> Walls()
    {
        foreach (var wall in Segments)
        {
            yield return wall;
        }

        if (OutOfLane)
        {
            yield return Flap;
        }

        // The plunger's head closes the lane's foot.
        if (QiuGan != null)
        {
            var top = QiuGan.LocalPosition.Z + (PlungerSize.Y / 2);
            yield return new(LaneLeft, top, LaneRight, top);
        }
    }

    private void Collide(ref Vector2 at, ref Vector2 speed, Vector2 a, Vector2 b)
    {
        var line = b - a;
        var share = Math.Clamp(Vector2.Dot(at - a, line) / MathF.Max(line.LengthSquared(), 1e-9f), 0, 1);
        var nearest = a + (line * share);
        var away = at - nearest;
        var apart = away.Length();
        if (apart >= BallRadius || apart < 1e-6f)
        {
            return;
        }

        var normal = away / apart;
        at = nearest + (normal * BallRadius);
        Reflect(ref speed, normal);
    }

    private void Reflect(ref Vector2 speed, Vector2 normal)
    {
        var into = Vector2.Dot(speed, normal);
        if (into < 0)
        {
            speed -= (1 + Bounce) * into * normal;
        }
    }

    /// <summary>Holes, the lane's mouth, the plunger, and the table's edge.</summary>
    private void Contacts()
    {
        var at = BallAt;
        if (at.Y >= 0.5f || at.Y <= -1)
        {
            Frozen = true;
            Hoodle?.EndGame(-1);
            return;
        }

        for (var hole = 0; hole < holes.Count; hole++)
        {
            if (Vector2.Distance(at, holes[hole]) <= HoleRadius)
            {
                (Frozen, BallSpeed) = (true, Vector2.Zero);
                Ballance!.LocalPosition = new(holes[hole].X, BStartPos.Y, holes[hole].Y);
                Hoodle?.EndGame(hole);
                return;
            }
        }

        var inLane = at.X > LaneLeft;
        if (inLane && at.Y >= LaneExitZ)
        {
            isGame = false;
        }

        if (!inLane && at.Y > LaneExitZ - BallRadius)
        {
            OutOfLane = true;
        }

        var onPlunger = inLane && QiuGan != null && at.Y <= QiuGan.LocalPosition.Z + (PlungerSize.Y / 2) + BallRadius + 0.005f;
        if (onPlunger && !isGame && !OutOfLane && Hoodle is { isend: true })
        {
            isGame = true;
            GameScore(-1);
        }
    }
}
