namespace Lampkeeper.Game;

/// <summary>
/// A character card of the tale: who it is, whom it married and whether it is a baby or has had one. Persons are 1 to
/// 6; a baby's id is its parents' ids written one after the other, smaller first.
/// </summary>
public sealed class TaleAtlas : Component
{
    public int Aid;

    public Picture? AtlasSprite;

    public bool isMarried;

    public int Marriedid;

    /// <summary>The card has had a baby.</summary>
    public bool isBaby;

    /// <summary>The card is a baby.</summary>
    public bool isBabe;

    /// <summary>1 for the men, 0 for the women; babies keep 0.</summary>
    public int Gender;

    protected override void OnStart()
    {
        Node.TryGet<Sprite>()?.Picture = AtlasSprite;
        Gender = Aid switch
        {
            1 or 4 or 5 or 6 => 1,
            _ => 0,
        };
    }
}
