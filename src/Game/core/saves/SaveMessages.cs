namespace Lampkeeper.Game;

/// <summary>The language rows that tell the player why a slot could not be read or written, or a chapter not opened.</summary>
public static class SaveMessages
{
    public const string Unreadable = "1990";
    public const string Damaged = "1991";
    public const string NotWritten = "1992";
    public const string ChapterMissing = "1993";
    public const string SceneMissing = "1994";
}
