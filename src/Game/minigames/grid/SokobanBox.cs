namespace Lampkeeper.Game;

/// <summary>A trunk of the push-box yard: where it started in this level, and where it stands.</summary>
public sealed class SokobanBox : Component
{
    public Vector2 StartRange;

    public Vector2 sliderRange;
}
