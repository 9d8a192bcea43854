using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>An interact point's stages: a script and a condition for each.</summary>
public sealed class InteractiveModle : TableRow
{
    public List<string> terms;
    public List<string> cmds;

    /// <summary>When this holds the point is removed. Null never holds; empty always does.</summary>
    public string? desTerms;

    /// <summary>The author's note.</summary>
    public string remarks;

    public interactiveType type;

    public InteractiveModle(JsonElement json)
        : base(json)
    {
        var row = JsonFields.OfRow(json);
        terms = row.Column("terms", "term");
        cmds = row.Column("cmds", "cmd");
        desTerms = row.Is("desTerms", JsonValueKind.Null) ? null : row.Text("desTerms");
        remarks = row.Text("remarks");
        type = row.Choice<interactiveType>("type");
    }

    /// <summary>Started by the player's act, or by walking in.</summary>
    public enum interactiveType { initiative, passive }

    /// <summary>Whether the stage's term holds now. A stage without a term never plays.</summary>
    public bool CanPlayStage(int index) =>
        terms.ElementAtOrDefault(index) is { } term && TermReaders.Stage.Holds(term, new(id, index));

    public bool IsUsedUp() => desTerms != null && TermReaders.Destroy.Holds(desTerms);
}
