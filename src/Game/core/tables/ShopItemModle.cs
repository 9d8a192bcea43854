/*
 * Builds one market good from its JSON row, then answers from the loaded save whether to show it
 * and whether its tool was already gained.
 */
using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>A good of the market panel.</summary>
public sealed class ShopItemModle : TableRow
{
    public string showTerm;

    /// <summary>The tool sold.</summary>
    public string tid;

    public ToolModle tModle;
    public int cost;

    public ShopItemModle(JsonElement json)
        : base(json)
    {
        var row = JsonFields.OfRow(json);
        showTerm = row.Text("showTerm");
        tid = row.Text("tid");
        // The FormatException makes ConfigTable.Rows log this row and leave it out, so a built
        // good has its tool.
        tModle = DataManager.Instance.tools.GetValueOrDefault(tid) ?? throw new FormatException($"There is no tool \"{tid}\".");
        cost = Numbers.Int(row.Text("cost"));
    }

    public bool isShow() => TermReaders.Market.Holds(showTerm);

    /// <summary>Whether it has been bought already.</summary>
    public bool isBuyItem() => Current.Player.gainedTools.Contains(tid);
}
