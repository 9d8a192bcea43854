namespace Lampkeeper.Game;

/// <summary>A stone of the hoist at one of its stops, or a seat of the lift, which holds the stone that rides in it.</summary>
public sealed class Carrier : Component
{
    /// <summary>The stone's weight; for a seat, that of the stone aboard, 0 while it is empty.</summary>
    public int weight;

    /// <summary>The upper stop, the lower stop, or the lift for a seat; set by the scene.</summary>
    public ConstPara.BankType bank;

    private static ElevatorManager? Manager => ElevatorManager.instance;

    /// <summary>A tap: a stone where the lift stands boards it, a seat lets its stone off, a stone elsewhere is refused.</summary>
    public void DownChess()
    {
        if (Manager is not { } manager || manager.Lift is not { } lift)
        {
            return;
        }

        if (bank == lift.bank)
        {
            manager.Board(this);
        }
        else if (bank == ConstPara.BankType.Elevator)
        {
            manager.GetOff(this);
        }
        else
        {
            ElevatorManager.Refuse("749");
        }
    }

    protected override void OnStart()
    {
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = Manager is not { IsSolved: true };
        }
    }
}
