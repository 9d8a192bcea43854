namespace Lampkeeper.Game;

/// <summary>Gives an image or a sprite the picture made for the running platform.</summary>
public sealed class PlatformDiffernt : Component
{
    /// <summary>For Android, iPhone and Windows. A platform without an entry keeps the picture it has.</summary>
    public List<Picture> sps = [];

    public showType sType = showType.Image;
    public useType uType;

    /// <summary>What differs. Only pictures are exchanged.</summary>
    public enum showType { Text, Image }

    /// <summary>Which component shows the picture.</summary>
    public enum useType { UI, Sprite }

    public void updateShow()
    {
        var index = App.Platform switch
        {
            Platform.Android => 0,
            Platform.IPhone => 1,
            _ => 2,
        };
        if (sType != showType.Image || index >= sps.Count)
        {
            return;
        }

        if (uType == useType.UI)
        {
            Get<Image>().Picture = sps[index];
        }
        else
        {
            Get<Sprite>().Picture = sps[index];
        }
    }

    protected override void OnStart() => updateShow();
}
