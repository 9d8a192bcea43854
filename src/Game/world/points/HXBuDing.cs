namespace Lampkeeper.Game;

/// <summary>Lets the special edition use another interact point or another picture on one object.</summary>
public partial class HXBuDing : Component
{
    /// <summary>The point id of the ordinary edition.</summary>
    public string iid_nor = "";

    /// <summary>The point id of the special edition.</summary>
    public string iid_hx = "";

    /// <summary>The point whose id is switched.</summary>
    public InteractPoint? interact;

    public Picture? sp_nor;

    public Picture? sp_hx;

    /// <summary>The renderer whose picture is switched.</summary>
    public Sprite? spriteRenderer;

    public HxType type = HxType.iid;

    public enum HxType { iid = 1, sprite = 2 }

    /// <summary>Whether this build is the special edition.</summary>
    public static bool IsSpecialEdition =>
        (SDKManager.instance.IfAlive()?.gameId ?? BuildSettings.GameId) == BuildSettings.SpecialEditionGameId;

    /// <summary>Applies the edition's point id or picture.</summary>
    public void updateHxShow()
    {
        var special = IsSpecialEdition;
        if (type == HxType.iid && interact != null)
        {
            interact.iid = special ? iid_hx : iid_nor;
            interact.Init();
        }
        else if (type == HxType.sprite && spriteRenderer != null)
        {
            spriteRenderer.Picture = special ? sp_hx : sp_nor;
        }
    }

    protected override void OnStart() => updateHxShow();
}
