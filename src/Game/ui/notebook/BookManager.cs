namespace Lampkeeper.Game;

/// <summary>The notebook: an entry for each page gained, seven to a tab with a numbered button each, and the page chosen.</summary>
public sealed class BookManager : Component
{
    private const int PerTab = 7;
    private static readonly Vector3 Marked = new(1.2f, 1.2f, 1);

    public static BookManager? instance;

    public Node? PaginationTransform;
    public Template? PaginationProfad;
    public Node? BookTags;
    public Template? TagsProfad;
    public Template? BookTagProfad;
    public Image? BookImage;
    public Text? BookValue;
    public Button? ReturnBut;

    /// <summary>Said on the empty book, before any page is gained.</summary>
    public Node? Empty;

    /// <summary>Rebuilds the tabs and their entries from the pages gained.</summary>
    public void BookInit()
    {
        PaginationTransform?.DestroyChildren();
        BookTags?.DestroyChildren();
        var pages = Current.HasSave ? Current.Player.gainedNotePages : [];
        Empty?.SetActive(pages.Count == 0);
        if (pages.Count == 0)
        {
            BookImage?.Node.SetActive(false);
            BookValue?.Node.SetActive(false);
            return;
        }

        var tabs = (pages.Count + PerTab - 1) / PerTab;
        for (var i = 1; i <= tabs; i++)
        {
            PaginationProfad?.Instantiate(PaginationTransform).FindBelow<Text>()?.Value = Numbers.Text(i);
            TagsProfad?.Instantiate(BookTags);
        }

        Run(DelayInsBookTag());
    }

    /// <summary>One frame on, when the old tabs are gone: an entry for each page, oldest first.</summary>
    public IEnumerator<Wait> DelayInsBookTag()
    {
        yield return Wait.Frame;
        var tabs = Tabs();
        var pages = Current.Player.gainedNotePages;
        for (var (i, tab) = (0, 0); i < pages.Count && tab < tabs.Count; i++)
        {
            var entry = BookTagProfad?.Instantiate(tabs[tab]);
            entry?.FindBelow<Text>()?.Value = "笔记" + Numbers.Text(i + 1);
            entry?.TryGet<BookTag>()?.TagInit(pages[i]);
            if (tabs[tab].Children.Count > PerTab - 1)
            {
                tab++;
            }
        }

        Run(DelayOpen());
    }

    /// <summary>One frame on: the page gained last.</summary>
    public IEnumerator<Wait> DelayOpen()
    {
        yield return Wait.Frame;
        var pages = Current.Player.gainedNotePages;
        if (pages.Count > 0)
        {
            OpenBookToName(pages[^1]);
        }
    }

    /// <summary>Shows the tab that holds the page, marks the page and its tab's button, and shows the page.</summary>
    public void OpenBookToName(string name)
    {
        Buttons().ForEach(button => button.LocalScale = Vector3.One);
        var tabs = Tabs();
        for (var index = 0; index < tabs.Count; index++)
        {
            tabs[index].SetActive(false);
            foreach (var entry in tabs[index].Children)
            {
                entry.LocalScale = Vector3.One;
                if (entry.TryGet<BookTag>()?.BookName != name)
                {
                    continue;
                }

                entry.LocalScale = Marked;
                tabs[index].SetActive(true);
                if (index < Buttons().Count)
                {
                    Buttons()[index].LocalScale = Marked;
                }

                ReadIamgeAndText(name);
            }
        }
    }

    /// <summary>Shows one tab; the page shown stays.</summary>
    public void OpenTags(int index)
    {
        Buttons().ForEach(button => button.LocalScale = Vector3.One);
        var tabs = Tabs();
        tabs.ForEach(tab => tab.SetActive(false));
        if (index >= 0 && index < tabs.Count)
        {
            Buttons()[index].LocalScale = Marked;
            tabs[index].SetActive(true);
        }
    }

    /// <summary>
    /// The page's picture in the current language, and its text. Only the five story notes have a text; a clue
    /// page is a picture alone, and the text area stays empty. A page without its picture shows none.
    /// </summary>
    public void ReadIamgeAndText(string name)
    {
        var picture = MainManager.instance.getNoteImageByName(name);
        if (picture == null)
        {
            Log.Warning("查无此笔记" + name);
        }

        BookImage?.Node.SetActive(picture != null);
        BookImage?.Picture = picture;
        BookValue?.Node.SetActive(true);
        BookValue?.Value = ConstPara.noteContent.TryGetValue(name, out var row) ? DataManager.Instance.FindText(row) ?? "" : "";
    }

    public void Return() => Canvas_Main.instance.CloseBook();

    protected override void OnWake()
    {
        instance = this;
        ReturnBut?.Click.Add(Return);
    }

    private List<Node> Tabs() => [.. BookTags?.Children ?? []];

    private List<Node> Buttons() => [.. PaginationTransform?.Children ?? []];
}
