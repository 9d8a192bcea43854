using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>A hint page, and when it is no longer needed.</summary>
public sealed class IntroductionSpriteModle : TableRow
{
    /// <summary>The name of the page's picture.</summary>
    public string name;

    public string desTerm;

    public IntroductionSpriteModle(JsonElement json)
        : base(json)
    {
        var row = JsonFields.OfRow(json);
        name = row.Text("name");
        desTerm = row.Text("desTerm");
    }

    /// <summary>Whether the page is no longer offered. One without a term always is.</summary>
    public bool isDesSelf() => desTerm != "" && TermReaders.HintPage.Holds(desTerm);
}
