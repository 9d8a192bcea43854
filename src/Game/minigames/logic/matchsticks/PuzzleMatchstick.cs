namespace Lampkeeper.Game;

/// <summary>A stick place of the matchstick figures: lit by a drop, it also joins the figure's list of lit sticks.</summary>
public sealed class PuzzleMatchstick : Matchstick
{
    public override void Adsorb()
    {
        base.Adsorb();
        if (MatchstickPuzzleManager.instance is { } figures && !figures.PlayerGameLevel.Contains(Place))
        {
            figures.PlayerGameLevel.Add(Place);
        }
    }
}
