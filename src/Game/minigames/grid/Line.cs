namespace Lampkeeper.Game;

/// <summary>A drawn line of the colour lines, with the cells it covers once it is finished.</summary>
public sealed class Line : Component
{
    public LineStrip? lineR;

    public List<int> containGrid = [];
}
