using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>An NPC of the NPC panel: topics, answers to tools, a game, and hours.</summary>
public sealed partial class NPCModle : TableRow
{
    public JsonElement _json;
    public string? name;

    /// <summary>The Game button's language row and interact point, joined by '*'.</summary>
    public string relateGame = "";

    public string gTerm = "";

    /// <summary>Talks from which one is drawn for a tool that the NPC has nothing to say about.</summary>
    public List<string> norToolTalks = [];

    /// <summary>Each topic's text and its interact point.</summary>
    public OrderedDictionary<string, string> talks = [];

    /// <summary>A term for each of <see cref="talks"/>, by position.</summary>
    public List<string> talksTerm = [];

    /// <summary>Tool ids and the interact point that showing each starts.</summary>
    public Dictionary<string, string> toolTalks = [];

    public string updateTime = "";

    private HourWindows hours = null!;

    public NPCModle(JsonElement json)
        : base(json)
    {
        _json = json;
        init(json);
    }

    /// <summary>Builds the row, with its texts in the current language.</summary>
    public void init(JsonElement json)
    {
        var data = DataManager.Instance;
        var row = JsonFields.OfRow(json);
        name = data.FindText(row.Text("name")) ?? name;
        relateGame = row.Text("relateGame");
        gTerm = row.Text("gTerm");
        norToolTalks = [.. row.Text("norToolTalks").Split('*')];
        talks = [];
        foreach (var (topicRow, point) in row.Column("talks", "talk").Select(DelimitedText.ReadPair))
        {
            if (data.FindText(topicRow) is not (null or "none") and var topic && !talks.TryAdd(topic, point))
            {
                throw new FormatException($"The topic \"{topic}\" is there twice.");
            }
        }

        talksTerm = row.Column("talksTerm", "talkTerm");
        toolTalks = DelimitedText.ToMap(row.Column("toolTalks", "toolTalk").Select(DelimitedText.ReadPair));
        updateTime = row.Text("updateTime");
        hours = new(updateTime);
    }

    public bool isCanInteract(string term) => TermReaders.Npc.Holds(term);

    /// <summary>The topics on offer now, in the row's order.</summary>
    public OrderedDictionary<string, string> getCanInterractTalks() =>
        new(talks.Where((_, index) => isCanInteract(talksTerm.ElementAtOrDefault(index) ?? "")));

    /// <param name="talkID">A topic's text.</param>
    public bool isTalked(string talkID) => talks.TryGetValue(talkID, out var point) && Current.HasFinished(point, "0");

    public bool isShowInMap() => hours.Contains(Current.Save.virtuallyGameTimeMinite.getValue());

    /// <summary>
    /// Shows the NPC panel's Game button while its term holds, captioned and wired to step the panel aside and
    /// start the game's interact point; hides it otherwise.
    /// </summary>
    public void isShowGameBtn(Node btn)
    {
        if (gTerm == "" || !isCanInteract(gTerm) || relateGame.Split('*') is not [var caption, var point, ..])
        {
            btn.SetActive(false);
            return;
        }

        btn.SetActive(true);
        if (btn.TryGet<Button>() is { } button)
        {
            button.Click.RemoveAdded();
            button.Click.Add(() =>
            {
                DialogueManager.instance?.GameDown();
                MainManager.instance.additiveTriggerInteractivePoint(point);
            });
        }

        btn.Find("Text")?.TryGet<Text>()?.Value = Current.Text(caption);
    }

    /// <summary>A tool shown to the NPC: its own answer where it has one, else one of its talks drawn at random.</summary>
    public void showItemEffect(string tid)
    {
        if (toolTalks.TryGetValue(tid, out var point))
        {
            MainManager.instance.additiveTriggerInteractivePoint(point);
        }
        else
        {
            Canvas_Main.instance.OpenTalkingBoard(norToolTalks[Rng.Range(0, norToolTalks.Count)]);
        }
    }
}
