/*
 * Checks the immediate mode GUI by means of a bench window on a canvas, with an ordinary button
 * behind it. The bench keeps the state: OnGui hands the window, the tick and the scroll offset to
 * the gui and stores what comes back. The tests run a frame first, find controls by the words the
 * surface has drawn, and then act through box.Player.
 */
namespace Lampkeeper.Tests.Widgets;

/// <summary>A window with a button, a toggle and a long list, stated anew every frame.</summary>
public sealed class GuiBench : Component, IGuiPass
{
    public Rect Window = new(100, 100, 800, 700);
    public int Clicks;
    public bool Ticked;
    public Vector2 Scroll;
    public int LastClickCount;

    /// <summary>
    /// The returned rect has to be stored, or a drag of the window would be lost at the next call.
    /// </summary>
    public void OnGui(Gui gui) => Window = gui.Window(1, Window, "Bench", _ =>
    {
        // Only a press sets the count; other events, such as the release after it, leave it as it
        // was.
        LastClickCount = gui.Event.Kind == GuiEventKind.MouseDown ? gui.Event.ClickCount : LastClickCount;
        Clicks += gui.Button(gui.NextRow(90), new("Go", "go on")) ? 1 : 0;
        Ticked = gui.Toggle(gui.NextRow(90), Ticked, new("Tick"));
        // The list takes the height that the two rows above leave over. Its 40 lines of 40 make
        // 1600, more than the whole window, so there is always something to scroll.
        Scroll = gui.ScrollView(Scroll, gui.Remaining.Height, () =>
        {
            for (var i = 0; i < 40; i++)
            {
                gui.Label("line " + i, 40);
            }
        });
        gui.DragWindow(new(0, 0, 800, 100));
    });
}

public class GuiTests
{
    private const string Scene = """
        Canvas:
        children:
          - { name: Behind, size: [2560, 1440], Image: white, Button: }
          - { name: Surface, GuiSurface: , GuiBench: }
        """;

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndLetGoOnItAndTheWindowKeepsThePointerFromWhatIsBehind()
    {
        using var box = new Sandbox(Scene);
        var (bench, behind) = (box["Surface"].Get<GuiBench>(), 0);
        box["Behind"].Get<Button>().Click.Add(() => behind++);
        box.Step();
        var go = WordsAt(box, "Go");

        box.Player.Click(go);
        box.Player.Drag(go, new Vector2(1500, 700));
        box.Player.Drag(new Vector2(1500, 700), go);
        box.Player.Click(WordsAt(box, "Tick"));
        box.Player.Click(new Vector2(1500, 700));
        // Pressing on Go and letting go elsewhere, or the reverse, is no click for either button.
        // The one click behind is the last, at x = 1500, right of the window's edge at 900.
        Assert.Equal((1, true, 1), (bench.Clicks, bench.Ticked, behind));
    }

    [Fact]
    public void TheListScrollsWithinItsRangeAndTheTitleDragsTheWindow()
    {
        using var box = new Sandbox(Scene);
        var bench = box["Surface"].Get<GuiBench>();
        box.Step();
        // Far more than the list is long, so the offset must stop at the bottom.
        box.Player.Scroll(WordsAt(box, "line 0"), -100);
        var bottom = bench.Scroll.Y;
        Assert.True(bottom > 0);
        Assert.Contains("line 39", box["Surface"].Get<GuiSurface>().DrawnWords.Select(drawn => drawn.Words));
        box.Player.Scroll(WordsAt(box, "line 39"), 1);
        // One notch is 120. The exact difference shows that no overshoot was kept, as that would
        // have to be scrolled back first.
        Assert.Equal(bottom - 120, bench.Scroll.Y);

        var title = WordsAt(box, "Bench");
        box.Player.Drag(title, title + new Vector2(200, -100));
        // Screen y grows upwards and window y downwards, so a drag of -100 adds 100 to the
        // window's y.
        Assert.Equal(new Rect(300, 200, 800, 700), bench.Window);
    }

    [Fact]
    public void ASecondQuickPressCountsTwo()
    {
        using var box = new Sandbox(Scene);
        box.Step();
        var go = WordsAt(box, "Go");
        box.Player.Click(go);
        box.Player.Click(go);
        Assert.Equal(2, box["Surface"].Get<GuiBench>().LastClickCount);
    }

    /// <summary>
    /// Needs the exact words to have been drawn just once; none or several make Single throw. Look
    /// the place up again after scrolling, since the words move.
    /// </summary>
    private static Vector2 WordsAt(Sandbox box, string words) =>
        box["Surface"].Get<GuiSurface>().DrawnWords.Single(drawn => drawn.Words == words).Rect.Centre;
}
