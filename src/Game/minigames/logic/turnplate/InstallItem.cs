namespace Lampkeeper.Game;

/// <summary>A place of the kaleidoscope's wheel ("Lock"), or a piece of the tray below it ("slider").</summary>
public sealed class InstallItem : Component
{
    public const string SlotTag = "Lock";
    public const string PieceTag = "slider";

    /// <summary>The piece shown, by its picture's place in the game's list; -1 for none.</summary>
    public int ItemId = -1;

    /// <summary>Shows a piece, or none.</summary>
    public void ItemInit(int id, IReadOnlyList<Picture> pictures)
    {
        ItemId = id;
        if (TryGet<Sprite>() is not { } sprite)
        {
            return;
        }

        sprite.Enabled = id != -1;
        if (id >= 0 && id < pictures.Count)
        {
            sprite.Picture = pictures[id];
        }
    }
}
