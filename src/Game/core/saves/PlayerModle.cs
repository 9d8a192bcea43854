using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lampkeeper.Game;

/// <summary>A save's progress record: the lists that condition terms test.</summary>
public sealed class PlayerModle
{
    /// <summary>Every tool ever gained, in order.</summary>
    public List<string> gainedTools;

    /// <summary>Every use of a tool, in order.</summary>
    public List<string> usedTools;

    /// <summary>The tools held now.</summary>
    public List<string> hasTools;

    public List<string> gainedNotePages;

    /// <summary>For the tools whose uses are counted, the points at which each was used.</summary>
    public Dictionary<string, List<string>> usedToolFromIID;

    /// <summary>The stages that each interact point has finished, in order.</summary>
    public Dictionary<string, List<string>> finishedInteractPoint;

    /// <summary>Numbers of <see cref="ConstPara.smallGame"/>.</summary>
    public List<string> finishedSmallGame;

    /// <summary>Names of <see cref="ConstPara.teachContent"/>.</summary>
    public List<string> finishedTeach;

    /// <exception cref="FormatException">A value is one that the game never writes.</exception>
    public PlayerModle(JsonElement json)
    {
        var saved = JsonFields.OfSave(json);
        gainedTools = saved.Texts("gainedTools");
        usedTools = saved.Texts("usedTools");
        hasTools = saved.Texts("hasTools");
        gainedNotePages = saved.Texts("gainedNotePages").ConvertAll(page => page.Replace("_ch", "", StringComparison.Ordinal));
        usedToolFromIID = DelimitedText.ToMap(
            saved.Text("usedToolFromIID", "").Split('#', StringSplitOptions.RemoveEmptyEntries).Select(ReadToolUses));
        finishedInteractPoint = DelimitedText.ToMap(saved.Texts("finishedInteractPoint")
            .Select(DelimitedText.ReadPair).Select(point => (point.Key, DelimitedText.ReadList(point.Value))));
        finishedSmallGame = saved.Texts("finishedSmallGame");
        finishedTeach = saved.Texts("finishedTeach");
    }

    /// <summary>The record as it is saved.</summary>
    public JsonObject savePlayerData() => new()
    {
        ["gainedTools"] = SaveDocument.Texts(gainedTools),
        ["usedTools"] = SaveDocument.Texts(usedTools),
        ["hasTools"] = SaveDocument.Texts(hasTools),
        ["gainedNotePages"] = SaveDocument.Texts(gainedNotePages),
        ["usedToolFromIID"] = string.Join('#', usedToolFromIID.Select(tool => $"{tool.Key}%{string.Join('*', tool.Value)}")),
        ["finishedInteractPoint"] = SaveDocument.Texts(finishedInteractPoint.Select(point => $"{point.Key}*{DelimitedText.WriteList(point.Value)}")),
        ["finishedSmallGame"] = SaveDocument.Texts(finishedSmallGame),
        ["finishedTeach"] = SaveDocument.Texts(finishedTeach),
    };

    /// <summary>Drops the held tools that have served their purpose.</summary>
    public void UpdateHasToolState()
    {
        foreach (var tool in hasTools.ConvertAll(id => DataManager.Instance.tools.GetValueOrDefault(id)))
        {
            tool?.checkToolIsStillCanUse();
        }
    }

    private static (string, List<string>) ReadToolUses(string entry) => entry.Split('%') is [var tool, var points]
        ? (tool, [.. points.Split('*')])
        : throw new FormatException($"\"{entry}\" is not a tool and its points.");
}
