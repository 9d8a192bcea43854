namespace Lampkeeper.Game;

/// <summary>A slot of the story row or a picture card: its place in the slot row, and the picture it shows.</summary>
public sealed class StoryCard : Component
{
    /// <summary>The slot's index in the slot row; -1 on a card.</summary>
    public int PlateID = -1;

    /// <summary>The picture shown; -1 for none.</summary>
    public int id = -1;
}
