/*
 * Bakes small SVG files and inspects the pixels and the index that come out. The tests cover
 * shapes borrowed from the kit, sheets that yield one picture per symbol, and Chinese text. Each
 * test writes its content, bakes it, and then decodes the PNG through Decode.
 */
using SkiaSharp;
using static Lampkeeper.Tests.Baking.ContentFolder;

namespace Lampkeeper.Tests.Baking;

public sealed class PictureTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void KitPiecesBringWhatTheyNeedAndAFilesOwnIdWins()
    {
        static string Dye(string colour) => $"<linearGradient id='dye'><stop stop-color='{colour}'/></linearGradient>";
        // The cloth needs a dye that lies in another kit file. The plain picture has none of its
        // own and gets the red one; the dyed picture defines its own under the same id, and blue
        // must win.
        content.Write("common/kit/paints.svg", SvgOf($"<defs>{Dye("red")}</defs>"))
            .Write("common/kit/shapes.svg", SvgOf("<defs><rect id='cloth' width='8' height='8' fill='url(#dye)'/></defs>"))
            .Write("plain.svg", SvgOf("<use href='#cloth'/>"))
            .Write("dyed.svg", SvgOf($"<defs>{Dye("blue")}</defs><use href='#cloth'/>"));

        Assert.Equal(2, content.Bake());
        Assert.Equal(SKColors.Red, Decode("plain").GetPixel(4, 4));
        Assert.Equal(SKColors.Blue, Decode("dyed").GetPixel(4, 4));
    }

    [Fact]
    public void ASheetGivesEachSymbolItsOwnPictureAndShape()
    {
        content.Write("icons.svg", SvgOf("""
            <symbol id="12" viewBox="-10 -10 40 20" data-pivot="0 5" data-border="1 2 3 4">
              <rect x="-10" y="-10" width="10" height="10"/>
            </symbol>
            <symbol id="wide" viewBox="0 0 800 40"><rect width="800" height="40"/></symbol>
            """, "data-sheet='' fill='lime'")).Bake();

        // Pivot 0 5 in a box that starts at -10 -10 and measures 40 by 20 lies 10/40 = 0.25 from
        // the left and 15/20 from the top, which is 0.25 from the bottom.
        Assert.Equal(
            """{"size":[40,20],"pivot":[0.25,0.25],"border":[1,2,3,4]}""",
            content.ReadJson("pictures.index").GetProperty("icons/12").GetRawText());
        // The square fills the first 10 by 10 pixels, so (5, 5) has the lime inherited from the
        // root and (15, 5) is clear.
        Assert.Equal(SKColors.Lime, Decode("icons/12").GetPixel(5, 5));
        Assert.Equal(0, Decode("icons/12").GetPixel(15, 5).Alpha);
        // The 800 by 40 symbol is scaled by 0.75 both ways, and its far corner is still painted.
        Assert.Equal(new SKSizeI(600, 30), Decode("icons/wide").Info.Size);
        Assert.Equal(SKColors.Lime, Decode("icons/wide").GetPixel(599, 29));
    }

    [Fact]
    public void ChineseLetteringIsDrawnWithRealGlyphs()
    {
        content.Write("one.svg", SvgOf("<text y='28' font-size='32'>一</text>", "viewBox='0 0 32 32'"))
            .Write("lamp.svg", SvgOf("<text y='28' font-size='32'>灯</text>", "viewBox='0 0 32 32'")).Bake();

        int Ink(string path) => Decode(path).Pixels.Count(pixel => pixel.Alpha > 128);
        // The first character is a single stroke, the second has many. Identical boxes for missing
        // glyphs would give equal ink and fail the upper bound.
        Assert.InRange(Ink("one"), 10, Ink("lamp") / 2);
    }

    private SKBitmap Decode(string path) => SKBitmap.Decode(content.Read(path + ".png"));
}
