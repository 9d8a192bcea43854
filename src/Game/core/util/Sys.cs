namespace Lampkeeper.Game;

/// <summary>Small text and dictionary utilities.</summary>
public sealed partial class Sys : Util.Singleton<Sys>
{
    /// <summary>What stands between a log line's channel prefix and its message.</summary>
    public string GetSplitNum() => "\v";
}
