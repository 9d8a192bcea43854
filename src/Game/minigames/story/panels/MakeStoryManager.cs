namespace Lampkeeper.Game;

/// <summary>
/// Story panels: the pictures of a short story lie in a row under as many empty slots, and are dragged into the
/// slots, or onto each other to swap, until Decide finds the slot row in the story's order. Up to three levels follow
/// one another; after the last the board locks. Nothing is recorded, so the game plays again on every visit.
/// </summary>
public sealed class MakeStoryManager : MiniGame, DragCopy.Rules
{
    public static MakeStoryManager? instance;

    public const string CardTag = "story";
    public const string SlotTag = "frame";
    private const string EndLine = "游戏结束";
    private const int CopyOrder = 2;

    public int GameIndex;

    /// <summary>The levels played, at most three.</summary>
    public int MaxGameLevel = 1;

    public List<Picture> StorySprites_0 = [];

    public List<Picture> StorySprites_1 = [];

    public List<Picture> StorySprites_2 = [];

    /// <summary>The picture each slot must hold, slot by slot, to solve each level.</summary>
    public List<int> GameLevelEnd_0 = [];

    public List<int> GameLevelEnd_1 = [];

    public List<int> GameLevelEnd_2 = [];

    public Node? StoryFrameTransform;

    public Template? StoryFrameProfad;

    public Node? StoryCardParent;

    public Template? StoryCardProfad;

    public Button? DecideBut;

    /// <summary>The ids read from the slot row at the last Decide.</summary>
    public List<int> PlayerGameLevel = [];

    public readonly DragCopy Drag;

    public MakeStoryManager() => Drag = new(this);

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.makeStory;

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override bool RecordsWin => false;

    private List<Picture> Pictures => GameIndex switch { 0 => StorySprites_0, 1 => StorySprites_1, _ => StorySprites_2 };

    private List<int> Answer => GameIndex switch { 0 => GameLevelEnd_0, 1 => GameLevelEnd_1, _ => GameLevelEnd_2 };

    /// <summary>Judges the slot row: the story's order goes on to the next level, or ends the game after the last.</summary>
    public void GameDecide()
    {
        PlayerGameLevel = [.. StoryFrameTransform?.Children.Select(slot => slot.TryGet<StoryCard>()?.id ?? -1) ?? []];
        if (!PlayerGameLevel.SequenceEqual(Answer))
        {
            Fail("1726");
            return;
        }

        GameIndex++;
        if (GameIndex >= MaxGameLevel)
        {
            Canvas_Main.Existing?.OpenHintLine(EndLine, "");
            DecideBut?.Node.SetActive(false);
            PlayEnd();
            return;
        }

        InsMakeStory();
        isEnd = false;
    }

    public Node? Pick(Collider? hit) => hit?.Node.Tag == CardTag ? hit.Node : null;

    /// <summary>A grey copy, a little smaller, over the rows; the card's own picture hides meanwhile.</summary>
    public Node MakeCopy(Node picked, bool touch)
    {
        var copy = picked.Clone(picked.Parent);
        copy.Name = "DraggedPicture";
        copy.LocalScale = new(0.8f, 0.8f, 1);
        if (copy.TryGet<Sprite>() is { } sprite)
        {
            (sprite.Color, sprite.Order) = (Color.Grey(0.3f), CopyOrder);
        }

        if (copy.Children.FirstOrDefault()?.TryGet<Sprite>() is { } picture)
        {
            picture.Order = CopyOrder + 1;
        }

        copy.TryGet<Collider>()?.Enabled = false;
        PictureOf(picked)?.Node.SetActive(false);
        return copy;
    }

    /// <summary>Onto a picture the two swap; onto an empty place the picture moves; anywhere else it goes back.</summary>
    public void Drop(Node picked, Node copy, Collider? hit)
    {
        var carried = copy.Get<StoryCard>().id;
        if (hit?.Node.TryGet<StoryCard>() is { } onto && hit.Node.Tag == CardTag)
        {
            Show(picked, onto.id);
            Show(hit.Node, carried);
        }
        else if (hit?.Node.TryGet<StoryCard>() is not null && hit.Node.Tag == SlotTag)
        {
            Show(picked, -1);
            Show(hit.Node, carried);
        }
        else
        {
            Show(picked, carried);
        }
    }

    protected override void Build(bool solved) => InsMakeStory();

    protected override void Solve() => Drag.Cancel();

    protected override void ResetBoard() => InsMakeStory();

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            Drag.Update(Node.Position.Z);
        }
    }

    /// <summary>Lays the current level out: an empty slot a picture, and the pictures in card order under them.</summary>
    private void InsMakeStory()
    {
        Drag.Cancel();
        var count = Pictures.Count;
        Fill(StoryFrameTransform, StoryFrameProfad, count, (slot, i) => (slot.PlateID, slot.id) = (i, -1));
        Fill(StoryCardParent, StoryCardProfad, count, (card, i) => (card.PlateID, card.id) = (-1, i));
    }

    private void Fill(Node? parent, Template? template, int count, Action<StoryCard, int> setUp)
    {
        if (parent == null || template == null)
        {
            return;
        }

        parent.DestroyChildren();
        var made = Enumerable.Range(0, count).Select(i =>
        {
            var node = template.Instantiate(parent);
            setUp(node.Get<StoryCard>(), i);
            Show(node, node.Get<StoryCard>().id);
            return node;
        }).ToList();

        // The row is laid out a frame later, from the template picture's width. A phone's screen is no wider than the
        // desktop's, so its row keeps the desktop's spacing: a wider one would put the last slides off the screen.
        var width = template.Root.TryGet<Sprite>()?.Picture?.Size.X ?? 0;
        var pixels = App.IsWindows || App.IsPhone ? 80 : 1;
        After(Wait.Frame, () =>
        {
            for (var i = 0; i < made.Count; i++)
            {
                made[i].LocalPosition = new(width / pixels * i, parent.LocalPosition.Y, 0);
            }
        });
    }

    /// <summary>Shows a picture on a slot or card, or none, and tags it by whether it holds one.</summary>
    private void Show(Node node, int picture)
    {
        node.Get<StoryCard>().id = picture;
        node.Tag = picture >= 0 ? CardTag : SlotTag;
        if (PictureOf(node) is { } child)
        {
            child.Node.SetActive(picture >= 0);
            child.Picture = picture >= 0 && picture < Pictures.Count ? Pictures[picture] : null;
        }
    }

    private static Sprite? PictureOf(Node node) => node.Children.FirstOrDefault()?.TryGet<Sprite>();
}
