namespace Lampkeeper.Game;

/// <summary>On a child of a warning: an event at the end of its animation, reached when the player did not escape.</summary>
public sealed class WarningEndManager : Component
{
    /// <summary>The kind of death ending the warning leads to; only the prologue's kills.</summary>
    public ConstPara.PlayerOver playerOver;

    public void WarningEndEnd()
    {
        if (playerOver == ConstPara.PlayerOver.foreword)
        {
            GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.foreword);
        }

        if (GameOverManager.instance.IfAlive() is { } endings && endings.WarningObj == Node.Parent)
        {
            endings.DestroyWarning();
        }
        else
        {
            Node.Parent?.Destroy();
        }
    }
}
