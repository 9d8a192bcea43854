namespace Lampkeeper.Game;

/// <summary>
/// One of the tale's five scenes. Cards dropped in show their pictures in its slots; once it holds its number of
/// cards its rule is told, and a second later it gives its cards back to the row. A press on it takes them back at once.
/// </summary>
public sealed class TaleFrame : Component
{
    /// <summary>"0" the battlefield, "1" the wedding, "2" the forest, "3" the baby, "4" the restaurant.</summary>
    public string Fid = "";

    /// <summary>The parent of the frame's picture slots.</summary>
    public Node? AtlasSprites;

    /// <summary>The number of cards after which the frame decides.</summary>
    public int MaxMember = 1;

    /// <summary>The ids dropped in, in drop order until a rule sorts them.</summary>
    public List<int> Members = [];

    private IEnumerable<Sprite> Slots => AtlasSprites?.Children.Select(slot => slot.TryGet<Sprite>()).OfType<Sprite>() ?? [];

    /// <summary>A card's copy was dropped here.</summary>
    public void CompositionAtlas(Node card)
    {
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "DartThud", false, 1);
        if (card.TryGet<TaleAtlas>() is not { } atlas)
        {
            return;
        }

        Members.Add(atlas.Aid);
        AtlasChange(atlas.AtlasSprite);
        if (Members.Count >= MaxMember && TaleRetoldManager.instance is { } tale)
        {
            tale.TaleDecide(Fid, Members);
            After(1, ClearFrame);
        }
    }

    /// <summary>Empties the frame and shows its cards in the row again; cards a rule removed are gone.</summary>
    public void ClearFrame()
    {
        foreach (var slot in Slots)
        {
            slot.Picture = null;
        }

        if (TaleRetoldManager.instance?.AtlasParent is { } row)
        {
            foreach (var card in row.Children)
            {
                if (card.TryGet<TaleAtlas>() is { } atlas && Members.Contains(atlas.Aid))
                {
                    card.SetActive(true);
                }
            }
        }

        Members.Clear();
    }

    /// <summary>Shows one picture alone in the frame.</summary>
    public void ShowOnly(Picture? picture)
    {
        var first = true;
        foreach (var slot in Slots)
        {
            slot.Picture = first ? picture : null;
            first = false;
        }
    }

    private void AtlasChange(Picture? picture)
    {
        if (Slots.FirstOrDefault(slot => slot.Picture == null) is { } empty)
        {
            empty.Picture = picture;
        }
    }
}
