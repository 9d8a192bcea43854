namespace Lampkeeper.Game;

/// <summary>The paging of the item picker's strip, four tools to a page.</summary>
public sealed class DialogueToolChange : Component
{
    public Button? LeftTool;
    public Button? RightTool;

    /// <summary>The strip, a row that slides by whole pages.</summary>
    public Node? rectTransform;

    /// <summary>The width of one tool button.</summary>
    public float TileWidth = 200;

    public int ToolCount;
    public int ShowIndex = 4;

    /// <summary>The page in view, from 1; kept between openings.</summary>
    public int Page = 1;

    public int MaxPage = 1;
    public float EveryLenght;

    public void ChangeValue() => MaxPage = Pager.Pages(ToolCount, ShowIndex);

    /// <summary>
    /// On opening: the page stays while the chosen tool is still held, else it is the first. Either way the
    /// strip is put at the page, so that a page clamped to fewer tools leaves none out of reach.
    /// </summary>
    public void Reset(bool keepPage)
    {
        EveryLenght = Pager.PageLength(rectTransform, ShowIndex, TileWidth);
        Page = Pager.Settle(keepPage ? Page : 1, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Place(rectTransform, Page, EveryLenght);
        After(0.01f, () => ChangeCollider(Page - 1));
    }

    public void LeftDown() => Turn(Page - 1);

    public void RightDown() => Turn(Page + 1);

    /// <summary>Only the buttons of the page in view (counted from 0) take the pointer.</summary>
    public void ChangeCollider(int page)
    {
        var tiles = rectTransform?.Children ?? [];
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].TryGet<Button>()?.Interactable = i >= page * ShowIndex && i < Math.Min((page + 1) * ShowIndex, ToolCount);
        }
    }

    protected override void OnStart()
    {
        LeftTool?.Click.Add(LeftDown);
        RightTool?.Click.Add(RightDown);
    }

    private void Turn(int page)
    {
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
        Page = Pager.Settle(page, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Turn(rectTransform, Page, EveryLenght);
        ChangeCollider(Page - 1);
    }
}
