/*
 * Lays out small YAML scenes and compares the resulting sizes and positions, which are measured
 * from the parent's centre with y upwards.
 */
namespace Lampkeeper.Tests.Widgets;

public class LayoutTests
{
    /// <summary>
    /// The inactive child takes neither a place nor spacing, so the first Row is 3 × 100 + 2 × 10 =
    /// 320 wide. In the grid a third column would need 420 of the 400, so the last child wraps.
    /// </summary>
    [Theory]
    [InlineData("Row: { Spacing: 10, Fit: Both }", "320 100: -110 0, 0 0, 110 0")]
    [InlineData("Row: { Align: Right, VerticalAlign: Top, Padding: 10 }", "400 400: -60 140, 40 140, 140 140")]
    [InlineData("Column: { Align: Left, Fit: Height, Padding: [0, 20, 0, 0] }", "400 320: -150 90, -150 -10, -150 -110")]
    [InlineData("GridLayout: { Spacing: [60, 20], Fit: Height }", "400 220: -80 60, 80 60, -80 -60")]
    public void ActiveChildrenArePlacedInOrder(string layout, string expected)
    {
        using var box = new Sandbox($$"""
            size: [400, 400]
            {{layout}}
            children: [{ Image: red }, { Image: red, active: false }, { Image: red }, { Image: red }]
            """);
        box.Step();
        var places = box.Scene.Children.Where(child => child.Active).Select(child => $"{child.LocalPosition.X} {child.LocalPosition.Y}");
        Assert.Equal(expected, $"{box.Scene.Size.X} {box.Scene.Size.Y}: {string.Join(", ", places)}");
    }

    [Fact]
    public void NestedSizesSettleInOnePass()
    {
        using var box = new Sandbox("""
            Column: { Fit: Both, Padding: 5 }
            children:
              - { Row: { Fit: Both }, children: [{ Image: red }, { Text: { Value: 守灯, FontSize: 40, Fit: Both } }] }
            """);
        Layout.Refresh(box.Scene);
        // Two letters of 40 and the image make the row 180 by 100; the column's padding adds 5 on
        // each side.
        Assert.Equal(new(190, 110), box.Scene.Size);
    }
}
