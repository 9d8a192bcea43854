namespace Lampkeeper.Game;

/// <summary>A chip of the raise panel; its value is added to the raise, and -1 marks the all-in chip.</summary>
public sealed class Jetton : Component
{
    public int JettonValue;
}
