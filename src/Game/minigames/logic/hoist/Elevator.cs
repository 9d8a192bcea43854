namespace Lampkeeper.Game;

/// <summary>The hoist's lift: a tap sends it, with the stones aboard, to the other stop, as slowly as they are heavy.</summary>
public sealed class Elevator : Component
{
    private const float TurnPerUnit = 30;

    public bool ismove;

    /// <summary>The stop where the lift stands, or the one it left while it travels.</summary>
    public ConstPara.BankType bank = ConstPara.BankType.DownBank;

    /// <summary>The wheel that turns as the rope runs.</summary>
    public Node? disk;

    public Tween? Disktween;

    public Tween? ElevatorUPtween;

    public Tween? ElevatorDowntween;

    private static ElevatorManager? Manager => ElevatorManager.instance;

    /// <summary>A tap on the lift: it leaves once someone is aboard, and not again until it has arrived.</summary>
    public void ElevatorMove()
    {
        if (ismove || Manager is not { } manager)
        {
            return;
        }

        if (manager.ElevatorIndex < 1)
        {
            ElevatorManager.Refuse("748");
            return;
        }

        var seats = manager.Seats();
        seats.ForEach(seat => seat.TryGet<Collider>()?.Enabled = false);
        var time = Math.Min(seats.Sum(seat => seat.weight), ElevatorManager.LongestTrip);
        manager.SceneChange(time);
        if (disk != null)
        {
            Disktween = disk.LocalRotateTo(new(0, 0, disk.LocalAngle + (TurnPerUnit * time)), time).Linear();
        }

        ismove = true;
        if (Node.Find("rotateStoenBoard") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "rotateStoenBoard", true, 1);
        }

        var up = bank == ConstPara.BankType.DownBank;
        var to = up ? manager.UpElevator : manager.DownElevator;
        if (to == null)
        {
            return;
        }

        var move = Node.MoveTo(to.Position, time).Linear()
            .OnComplete(() => manager.Arrive(up ? ConstPara.BankType.UpBank : ConstPara.BankType.DownBank));
        (ElevatorUPtween, ElevatorDowntween) = up ? (move, ElevatorDowntween) : (ElevatorUPtween, move);
    }

    /// <summary>Stops every move of the lift where it is.</summary>
    public void Halt()
    {
        foreach (var tween in new[] { Disktween, ElevatorUPtween, ElevatorDowntween })
        {
            tween?.Kill();
        }

        (Disktween, ElevatorUPtween, ElevatorDowntween) = (null, null, null);
    }

    protected override void OnStart()
    {
        var solved = Manager is { IsSolved: true };
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = !solved;
        }

        if (!solved && Manager?.DownElevator is { } low)
        {
            Node.Position = low.Position;
            bank = ConstPara.BankType.DownBank;
        }
    }
}
