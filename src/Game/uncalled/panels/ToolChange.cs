namespace Lampkeeper.Game;

/// <summary>Letting only the tiles of the page in view be touched: content may bind it; the strip clips the others.</summary>
public sealed partial class ToolChange
{
    /// <summary>Only the tiles of a page (counted from 0) can be touched.</summary>
    public void ChangeCollider(int Page)
    {
        var tiles = rectTransform?.Children ?? [];
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].TryGet<BoxCollider>()?.Enabled = i >= Page * ShowIndex && i < (Page + 1) * ShowIndex;
        }
    }
}
