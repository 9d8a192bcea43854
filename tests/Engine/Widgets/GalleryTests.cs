/*
 * Checks what widgets look like once drawn. One test reads single pixels of a partly filled image,
 * where a shown point must be red and an empty one the black behind it. The other lays out a scene
 * with text, buttons, images, a toggle, a slider and a scrolling grid together, renders it, and
 * then asks the player which words can be seen and whether they fit.
 */
using SkiaSharp;

namespace Lampkeeper.Tests.Widgets;

public class GalleryTests
{
    /// <summary>
    /// A fill of 0.4 falls short of half, so the cut lies before the centre and points on either
    /// side of it tell which end the fill starts from. Horizontal starts at the left and reversed
    /// vertical at the top, while radial covers the upper right but not the upper left.
    /// </summary>
    [Theory]
    [InlineData("Fill: Horizontal", -25, 25, 25, 25)]
    [InlineData("Fill: Vertical, FillReversed: true", 25, 25, 25, -25)]
    [InlineData("Fill: Radial", 25, 25, -25, 25)]
    public void APartlyFilledImageShowsTheRightPart(string fill, int shownX, int shownY, int emptyX, int emptyY)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // scene stay as they are.
        using var box = new Sandbox($$"""{ Canvas: , children: [{ Image: { Picture: red, FillAmount: 0.4, {{fill}} } }] }""");
        Assert.Equal(SKColors.Red, box.PixelAt(Screen.Centre + new Vector2(shownX, shownY)));
        Assert.Equal(SKColors.Black, box.PixelAt(Screen.Centre + new Vector2(emptyX, emptyY)));
    }

    /// <summary>
    /// The scene puts the hard cases side by side: vertical text, tags inside text, a box that
    /// grows with its words, and a line too long for its box that has to shrink.
    /// </summary>
    [Fact]
    public void EveryWidgetDrawsAndItsTextFits()
    {
        // The anchors &dark and &cell reuse one definition in several places, so an edit there
        // changes each use. Five cells in two columns make three rows: 3 * 160 + 2 * 20 + 2 * 20 =
        // 560, more than the 400 of the view, so the bar has something to scroll. The \n in the
        // poem is left alone by the raw string and read as a line break by YAML.
        using var box = new Sandbox("""
            children:
              - name: Poem
                at: [9.5, 2]
                scale: 0.01
                size: [500, 720]
                Text: { Value: "《守灯》\n夜雨十年灯，江湖一叶舟。\n她说：“莫回头……”", Vertical: true, FontSize: 56, VerticalAlign: Top }
              - Canvas:
                children:
                  - at: [-700, 380]
                    Image: { Color: "#d9cba8" }
                    Column: { Fit: Both, Padding: [50, 40], Spacing: 30 }
                    children:
                      - Text: { Value: 守灯, FontSize: 110, LetterSpacing: 30, Fit: Both, Outline: "#401010", Shadow: "#00000080", ShadowOffset: [8, -8] }
                      - size: [900, 0]
                        Text:
                          Value: "阿绡推开门，<color=#c8372a>灯还亮着</color>。桌上的<b>账簿</b>翻到<size=70>最后</size>一页，写着：“<quad size=44>不要回头。” The lamp is still burning, though nobody has trimmed it."
                          Color: "#201a18"
                          Align: Left
                          Fit: Height
                  - at: [-600, -100]
                    Row: 40
                    children:
                      - { name: Normal, size: [300, 90], Image: &dark { Color: "#6a2a22" }, Button: , children: [{ Text: 继续 }] }
                      - { name: Hovered, size: [300, 90], Image: *dark, Button: , children: [{ Text: 新的故事 }] }
                      - { size: [300, 90], Image: *dark, Button: { Interactable: false }, children: [{ Text: 读取 }] }
                  - at: [-600, -300]
                    Row: 40
                    children:
                      - { size: [200, 100], Image: { Picture: halves, KeepAspect: true } }
                      - { Image: { Picture: halves, Fill: Radial, FillAmount: 0.65 } }
                      - { size: [300, 60], Image: *dark, Text: { Value: 这一行字太长只好缩小一些, ShrinkToFit: true } }
                      - { size: [60, 60], Image: *dark, Toggle: { IsOn: true, Mark: Tick }, children: [{ name: Tick, Text: ✓ }] }
                  - at: [-600, -500]
                    size: [800, 20]
                    Image: *dark
                    Slider: { Value: 0.7, Fill: Level, Handle: Knob }
                    children: [{ name: Level, size: [800, 20], Image: red }, { name: Knob, size: [30, 60], Image: }]
                  - name: View
                    at: [300, -200]
                    size: [420, 400]
                    Image: *dark
                    ScrollView: { Content: Cells, Scrollbar: Bar }
                    children:
                      - name: Cells
                        GridLayout: { Columns: 2, Spacing: [20, 20], Padding: 20, Fit: Both }
                        children: [&cell { size: [160, 160], Image: halves }, *cell, *cell, *cell, *cell]
                      - { name: Bar, at: [200, 0], size: [14, 400], Scrollbar: Grip, children: [{ name: Grip, size: [14, 0], Image: }] }
            """);
        // Done before drawing, so that the picture shows this button hovered between a normal and
        // a disabled one.
        box.Player.MoveTo("Hovered");
        // The caller owns the rendered result and has no use for it here, so it is disposed at
        // once.
        box.Render().Dispose();
        box.Shot("widgets");
        // The words run across a colour tag in the source, so this holds only if tags are taken
        // out and the pieces join up.
        Assert.True(box.Player.Sees("推开门，灯还亮着。"));
        box.Player.AssertTextsFit();
    }
}
