/*
 * Checks buttons, toggles, sliders and scrolling lists as a player would use them. Each test
 * builds a canvas from text, drives it through box.Player with clicks, drags and the wheel, and
 * then reads the component, its signals or a rendered pixel. A scroll position runs from 1 at the
 * top to 0 at the bottom.
 */
namespace Lampkeeper.Tests.Widgets;

public class ControlTests
{
    /// <summary>
    /// The items are 200 + 1200 = 1400 high in a view of 400, which leaves 1000 units to scroll.
    /// Clicking First hides it, so whether it is active tells if a click went through.
    /// </summary>
    private const string List = """
        Canvas:
        children:
          - name: View
            size: [400, 400]
            ScrollView: { Content: Items, Scrollbar: Bar }
            children:
              - name: Items
                Column: { Fit: Both }
                children:
                  - { name: First, size: [400, 200], Image: white, Button: First:SetActive(false) }
                  - { name: Rest, size: [400, 1200], Image: red }
          - { name: Bar, at: [300, 0], size: [20, 400], Scrollbar: Grip, children: [{ name: Grip, size: [20, 0], Image: white }] }
        """;

    [Fact]
    public void AButtonShowsEachStateWithoutChangingItsColourAndClicksOnlyWhenInteractable()
    {
        // A middle grey leaves room for the button to get both brighter and darker.
        using var box = new Sandbox("""{ Canvas: , children: [{ name: Go, size: [200, 100], Image: { Color: "#808080" }, Button: }] }""");
        var (button, colour, clicks) = (box["Go"].Get<Button>(), box["Go"].Get<Image>().Color, 0);
        button.Click.Add(() => clicks++);
        var normal = Brightness();
        box.Player.MoveTo("Go");
        Assert.True(Brightness() > normal);
        box.Player.Hold("Go");
        Assert.True(Brightness() < normal);
        box.Player.Release();
        box.Player.Click("Go", MouseButton.Right);
        button.Interactable = false;
        box.Player.Click(Screen.Centre);
        Assert.True(Brightness() < normal);
        // The one click comes from Hold and Release. Neither the right button nor the press on the
        // disabled button adds to it.
        Assert.Equal((1, colour), (clicks, box["Go"].Get<Image>().Color));

        int Brightness() => box.PixelAt(Screen.Centre).Red;
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        using var box = new Sandbox("""
            Canvas:
            ToggleGroup:
            Row: 20
            children:
              - { name: A, Image: white, Toggle: { IsOn: true, Mark: Tick }, children: [{ name: Tick }] }
              - { name: B, size: [100, 100], Toggle: , children: [{ name: Label, Text: 繁體 }] }
            """);
        var heard = new List<string>();
        box.Scene.FindAllBelow<Toggle>().ForEach(toggle => toggle.Changed.Add(on => heard.Add($"{toggle.Node.Name} {on}")));
        box.Player.ClickText("繁體");
        // A second click on the toggle that is on changes nothing, since the group may not be left
        // without one, so only one pair of changes is heard, the switching off first.
        box.Player.Click("B");
        Assert.Equal(["A False", "B True"], heard);
        Assert.False(box["A/Tick"].Active);

        // The group must also keep its rule when a toggle is set from code while the whole scene
        // is inactive.
        box.Scene.SetActive(false);
        box["A"].Get<Toggle>().IsOn = true;
        Assert.False(box["B"].Get<Toggle>().IsOn);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        using var box = new Sandbox("""
            Canvas:
            children:
              - { name: Volume, size: [400, 40], Slider: { Value: 8, Max: 10, Handle: Knob }, children: [{ name: Knob, Image: red }] }
            """);
        var slider = box["Volume"].Get<Slider>();
        Assert.Equal(8, slider.Value);
        box.Player.Drag("Knob", Screen.Centre - new Vector2(100, 0));
        // The slider spans -200 to 200 about the centre, so -100 is a quarter of the way: 0.25 *
        // 10 = 2.5.
        Assert.Equal((2.5f, -100), (slider.Value, box["Volume/Knob"].LocalPosition.X));
        // Far beyond the right end and off the slider's row. The drag keeps hold of the knob, and
        // the value stops at Max.
        box.Player.Drag("Knob", new Vector2(2500, 100));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndASwipeGlidesOn()
    {
        using var box = new Sandbox(List);
        var view = box["View"].Get<ScrollView>();
        box.Player.Drag("First", Screen.Centre + new Vector2(0, 150));
        Assert.True(box["View/Items/First"].Active);
        // First's centre is 100 above that of the view, so this drag moves the list by 50 of 1000.
        // It must not count as a click on First, although it starts and ends there.
        Assert.Equal(0.95, view.Position, 0.002);

        box.Player.Swipe("View", new(0, 150));
        box.Wait(2);
        // The swipe's own 150 units would only reach about 0.8; the rest is the list gliding on.
        Assert.InRange(view.Position, 0, 0.6);

        // Pulling the grip above the top of the bar brings the list back to its start, where First
        // can be clicked again.
        box.Player.Drag("Grip", Screen.Centre + new Vector2(300, 300));
        box.Player.Click("First");
        Assert.False(box["View/Items/First"].Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListPulledPastItsTopSaysSoAndSpringsBack(bool byWheel)
    {
        using var box = new Sandbox(List);
        var (bar, highest) = (box["Bar"].Get<Scrollbar>(), 0f);
        bar.Changed.Add(value => highest = Math.Max(highest, value));
        if (byWheel)
        {
            box.Player.Scroll("View", 1);
        }
        else
        {
            box.Player.Drag("View", Screen.Centre - new Vector2(0, 150));
        }

        box.Wait(1);
        // The bar reports a value over 1 while the list is pulled past its top, and a second later
        // it is back at exactly 1.
        Assert.True(highest > 1);
        Assert.Equal((1, 400f / 1400), (bar.Value, bar.Size));

        bar.Value = 0;
        // At the bottom the 1400 high content has its centre (1400 - 400) / 2 = 500 above that of
        // the view.
        Assert.Equal(500, box["View/Items"].LocalPosition.Y);
    }

    [Fact]
    public void IdleWidgetsAllocateNothing()
    {
        using var box = new Sandbox(List);
        new Node("Words", box["View/Items"]).Add<Text>(text => (text.Value, text.Fit) = ("灯还亮着", Fit.Both));
        new Node("Other").Add<Canvas>();
        box.Player.MoveTo("First");
        // Read only after the nodes are added and the pointer has moved, so that just the ten idle
        // frames are measured. Even one allocation per frame on this thread fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        box.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
