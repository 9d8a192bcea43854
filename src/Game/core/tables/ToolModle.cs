using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>A tool, file or special item of the backpack. A text whose language row is missing is null.</summary>
public sealed class ToolModle : TableRow
{
    public JsonElement _json;
    public string? name;
    public string? des;
    public string? detailsDes;
    public string imageName = "";

    /// <summary>Two tools combine when each names the other here.</summary>
    public string relatedToolID = "";

    /// <summary>Alternatives: the tool can be used where any one holds.</summary>
    public List<string> useTerms = [];

    public ConstPara.ToolType type;

    /// <summary>Leaves the backpack after one successful use.</summary>
    public bool onceUse;

    public string? usePrompt;

    public ToolModle(JsonElement json)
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
        des = data.FindText(row.Text("des")) ?? des;
        detailsDes = data.FindText(row.Text("detailsDes")) ?? detailsDes;
        imageName = row.Text("imageName");
        relatedToolID = row.Text("relatedToolID");
        useTerms = row.Column("useTerms", "term");
        type = row.Choice<ConstPara.ToolType>("type");
        onceUse = row.Bool("onceUse");
        usePrompt = data.FindText(row.Text("usePrompt")) ?? usePrompt;
    }

    /// <summary>Whether the tool can be used at this interact point now.</summary>
    public bool isUseItemEffect(string iid) =>
        type == ConstPara.ToolType.canUse && useTerms.Exists(term => singleUseTermIsEffect(term, iid));

    public bool singleUseTermIsEffect(string term, string iid) => TermReaders.ToolUse.Holds(term, new(iid));

    /// <summary>Takes the tool out of the backpack once it has served its purpose.</summary>
    public void checkToolIsStillCanUse() => useTerms.ForEach(term => singleSaveTermIsEffect(term));

    /// <summary>False when one of the term's keep clauses is met, which removes the tool.</summary>
    public bool singleSaveTermIsEffect(string term)
    {
        if (!TermReaders.EndsKeeping(term))
        {
            return true;
        }

        Current.Player.hasTools.Remove(id);
        return false;
    }
}
