/*
 * Reads one shop offer from its JSON row: price stays the text written there, while stage and
 * nature come from enum numbers. A value of the wrong kind throws FormatException.
 */
using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>An offer of the nether-world shop.</summary>
public sealed class ShopModle : TableRow
{
    public string name;
    public string imageName;
    public string price;
    public ConstPara.stageType stage;
    public ConstPara.natureType nature;

    public ShopModle(JsonElement json)
        : base(json)
    {
        var row = JsonFields.OfRow(json);
        name = row.Text("name");
        imageName = row.Text("imageName");
        price = row.Text("price");
        stage = row.Choice<ConstPara.stageType>("stage");
        nature = row.Choice<ConstPara.natureType>("nature");
    }
}
