namespace Lampkeeper.Game;

/// <summary>The hoist's taps, and the total gauge that counts a trip's time up a number a second.</summary>
public sealed partial class ElevatorManager
{
    /// <summary>The total gauge is counting, from the number it showed when it began, for so many seconds.</summary>
    public bool ischange;

    public int index;

    public float time;

    /// <summary>The frame's tap: a stone or a seat, or else the lift.</summary>
    public void PlayManager()
    {
        if (!PressedThisFrame() || Physics.PickOnScreen(Input.Pointer) is not { } hit)
        {
            return;
        }

        if (hit.Node.Tag == "carrier")
        {
            hit.Node.TryGet<Carrier>()?.DownChess();
        }
        else if (hit.Node.Name == "Elevator")
        {
            hit.Node.TryGet<Elevator>()?.ElevatorMove();
        }
    }

    protected override void OnUpdate()
    {
        if (isEnd)
        {
            return;
        }

        PlayManager();
        if (!ischange)
        {
            return;
        }

        time += Time.Delta;
        var n = index + (int)MathF.Round(time, MidpointRounding.ToEven);
        if (n > GameTime)
        {
            (ischange, time) = (false, 0);
        }
        else if (n > EndTime)
        {
            gameEnd();
        }
        else
        {
            Show(GameEndTimeUI, n);
        }
    }
}
