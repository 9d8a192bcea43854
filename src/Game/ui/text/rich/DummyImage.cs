namespace Lampkeeper.Game;

/// <summary>A rectangle that draws nothing and still stops the pointer: the hit box of a link.</summary>
public sealed class DummyImage : Image
{
    public DummyImage() => Color = Color.Clear;
}
