namespace Lampkeeper.Game;

/// <summary>The pinball's ball: a hole or a fall off the table sends it back to the plunger once, half a second later.</summary>
public sealed class Hoodle : Component
{
    /// <summary>False while a return to the plunger is pending.</summary>
    public bool isend = true;

    /// <summary>A hole (its index) or the table's edge (-1): starts the return unless one is pending.</summary>
    public void EndGame(int index)
    {
        if (!isend)
        {
            return;
        }

        isend = false;
        After(0.5f, () => StartGamePos(index));
    }

    private void StartGamePos(int index)
    {
        if (BouncyBallManager.instance.IfAlive() is { } table)
        {
            table.GameScore(index);
            table.BallBack();
        }

        isend = true;
    }
}
