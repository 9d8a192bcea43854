namespace Lampkeeper.Game;

/// <summary>The pager of one of the backpack's tile strips.</summary>
public sealed partial class ToolChange : Component
{
    public Button? LeftTool;
    public Button? RightTool;

    /// <summary>The tile parent, a row that slides by whole pages.</summary>
    public Node? rectTransform;

    public int ToolCount;

    /// <summary>Tiles per page.</summary>
    public int ShowIndex = 4;

    /// <summary>The current page, from 1; kept between openings.</summary>
    public int Page = 1;

    public int MaxPage = 1;

    /// <summary>The distance of one page.</summary>
    public float EveryLenght;

    /// <summary>The width of one tile, as the chooser's tiles have it.</summary>
    public float TileWidth = 200;

    /// <summary>Said in place of the tiles while the strip has none.</summary>
    public Node? Empty;

    public void LeftDown()
    {
        Sound();
        Page = Pager.Settle(Page - 1, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Turn(rectTransform, Page, EveryLenght);
    }

    public void RightDown()
    {
        Sound();
        Page = Pager.Settle(Page + 1, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Turn(rectTransform, Page, EveryLenght);
    }

    public void ChangeValue() => MaxPage = Pager.Pages(ToolCount, ShowIndex);

    /// <summary>
    /// One frame after the strip shows, when its rebuilt tiles are in place: the page is clamped to the pages
    /// there are, the strip moved to it and the arrows set.
    /// </summary>
    public IEnumerator<Wait> ColliderLose()
    {
        yield return Wait.Frame;
        Count();
        Page = Pager.Settle(Page, MaxPage, LeftTool?.Node, RightTool?.Node);
        Pager.Place(rectTransform, Page, EveryLenght);
        Empty?.SetActive(ToolCount == 0);
    }

    protected override void OnStart()
    {
        LeftTool?.Click.Add(LeftDown);
        RightTool?.Click.Add(RightDown);
        EveryLenght = Pager.PageLength(rectTransform, ShowIndex, TileWidth);
    }

    protected override void OnEnable()
    {
        EveryLenght = Pager.PageLength(rectTransform, ShowIndex, TileWidth);
        Count();
        Run(ColliderLose());
    }

    private void Count()
    {
        ToolCount = rectTransform?.Children.Count ?? 0;
        ChangeValue();
    }

    private void Sound() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
}
