namespace Lampkeeper.Game;

/// <summary>Holds a pair of integers under each of some texts.</summary>
public sealed class MyDictionary : Component
{
    public Dictionary<string, Pair> Entries = [];

    /// <summary>The value of one entry.</summary>
    public sealed class Pair
    {
        public int First;
        public int Second;
    }
}
