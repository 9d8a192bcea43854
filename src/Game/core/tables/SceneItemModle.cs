using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>A scene prop whose look follows the progress.</summary>
public sealed class SceneItemModle : TableRow
{
    /// <summary>A progress test for each of <see cref="itemStates"/>.</summary>
    public List<string> relatedIIDs;

    public List<string> itemStates;
    public string name;

    public SceneItemModle(JsonElement json)
        : base(json)
    {
        var row = JsonFields.OfRow(json);
        relatedIIDs = row.Column("relatedIIDs", "relatedIID");
        itemStates = row.Column("itemStates", "itemState");
        name = row.Text("name");
    }

    /// <summary>The state of the last test that holds; null when none does, and the prop keeps its look.</summary>
    public string? CurrentState() =>
        itemStates.ElementAtOrDefault(relatedIIDs.FindLastIndex(test => TermReaders.SceneItem.Holds(test)));
}
