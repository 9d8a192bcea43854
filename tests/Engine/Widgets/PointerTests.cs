/*
 * Drives the pointer over small scenes and checks who hears it, what it hits and when a click is
 * refused. PointerRecorder writes down the events that reach its node, and the press tests compare
 * that list in order. The remaining tests ask Pointer for hits directly, or read the message of
 * the exception that a refused Click throws.
 */
namespace Lampkeeper.Tests.Widgets;

public sealed class PointerRecorder : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
{
    public List<string> Heard { get; } = [];

    public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

    public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

    public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

    public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

    public void OnPointerClick(PointerEvent pointer) => Heard.Add($"click{pointer.ClickCount}");
}

public class PointerTests
{
    /// <summary>
    /// The image is on Face and the recorder on its parent, so whatever Pad hears has bubbled up.
    /// </summary>
    private const string Pad = """
        Canvas:
        children:
          - { name: Pad, PointerRecorder: , children: [{ name: Face, Image: white }] }
        """;

    /// <summary>
    /// The Windows pointer stays on the face between clicks, so it enters once. On Android each
    /// release also brings an exit, and the next press enters anew, yet the click count still runs
    /// on to 2.
    /// </summary>
    [Theory]
    [InlineData(Platform.Windows, "enter down up click1 down up click2")]
    [InlineData(Platform.Android, "enter down up click1 exit enter down up click2 exit")]
    public void EventsBubbleAndALiftedFingerLeaves(Platform platform, string expected)
    {
        using var box = new Sandbox(TestBundle.Of(("scene.yaml", Pad)), options => options with { Platform = platform });
        box.Player.Click("Face");
        box.Player.Click("Face");
        Assert.Equal(expected, string.Join(' ', box["Pad"].Get<PointerRecorder>().Heard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressEndsWithoutAClickWhenThePointerOrTheWidgetGoesAway(bool hide)
    {
        using var box = new Sandbox(Pad);
        box.Player.Hold("Face");
        // With hide false this changes nothing, and the move to the corner ends the hover instead.
        // With hide true the pointer stays at the centre and the widget goes from under it. Either
        // way the up is still heard, after the exit and with no click.
        box["Pad"].SetActive(!hide);
        box.Player.MoveTo(hide ? Screen.Centre : Vector2.Zero);
        box.Player.Release();
        Assert.Equal(["enter", "down", "exit", "up"], box["Pad"].Get<PointerRecorder>().Heard);
    }

    [Fact]
    public void HitsComeFrontToBackAndHonourClipsAndGroups()
    {
        using var box = new Sandbox("""
            children:
              - { name: Top, Canvas: { Order: 1 }, children: [{ name: A, Image: white, rot: 45 }] }
              - { name: Near, Canvas: { InWorld: true, Order: 9 }, scale: 0.01, children: [{ name: E, Image: white }] }
              - { name: Under, Canvas: , children: [{ name: D, Image: white }] }
              - name: Main
                Canvas:
                children:
                  - { name: C, Image: white, children: [{ name: B, Image: white }] }
                  - { name: Words, size: [100, 100], Text: 灯 }
                  - { name: Ghost, Image: white, CanvasGroup: { BlocksPointer: false } }
                  - { name: Flat, Image: white, scale: 0 }
                  - { name: Window, at: [200, 0], size: [50, 50], Clip: , children: [{ name: Cut, at: [-200, 0], Image: white }] }
            """);
        // Canvas order puts A first; among equal orders the later canvas is in front, and a child
        // is in front of its parent. E is last despite Order 9, because its canvas is in the
        // world. Words, Ghost and Flat lie at the centre too but give no hit, and Cut is there
        // only outside its parent's clip.
        Assert.Equal(["A", "B", "C", "D", "E"], Pointer.HitsAt(Screen.Centre).Select(node => node.Name));
        // A is turned by 45 degrees, so its corners reach about 71 along the axes but its sides
        // only 50 along the diagonal, where this point is about 68 out. The upright squares reach
        // 50 each way and still hold it.
        Assert.Equal(["B", "C", "D", "E"], Pointer.HitsAt(Screen.Centre + new Vector2(48)).Select(node => node.Name));
        Assert.False(Pointer.IsOverWidget(Screen.Centre + new Vector2(55)));
    }

    /// <summary>
    /// A smaller z is nearer the viewer: Rug at 1 lies behind Key, Lid at -1 in front.
    /// </summary>
    [Theory]
    [InlineData("{ name: Rug, at: [4, 1, 1], BoxCollider: { Size: [9, 9] } }", null)]
    [InlineData("{ name: Lid, at: [4, 1, -1], BoxCollider: { Size: [9, 9] } }", "covered by the collider of scene(Clone)/Lid")]
    [InlineData("{ Canvas: , children: [{ name: Veil, size: [2560, 1440], Image: red }] }", "/Veil")]
    public void ThePlayerClicksAColliderOnlyWhenNothingIsInFront(string other, string? reason)
    {
        using var box = new Sandbox($$"""children: [{ name: Key, at: [3, 1], BoxCollider: { Size: [1, 1], Offset: [1, 0] } }, {{other}}]""");
        var failure = Record.Exception(() => box.Player.Click("Key"));
        Assert.True(reason == null ? failure == null : failure?.Message.Contains(reason) == true, failure?.Message);
        // The pointer goes to the collider's centre, offset included, even when the click is
        // refused: (3 + 1, 1) at 100 pixels a unit is (400, 100).
        Assert.True(Vector2.Distance(Screen.Centre + new Vector2(400, 100), Input.Pointer) < 1);
    }

    [Theory]
    [InlineData("active: false", "", "is hidden")]
    [InlineData("at: [2000, 0]", "", "off screen")]
    [InlineData("CanvasGroup: 0", "", "fully transparent")]
    [InlineData("CanvasGroup: { Interactable: false }", "", "not interactable")]
    [InlineData("CanvasGroup: { BlocksPointer: false }", "", "does not take the pointer")]
    [InlineData("", "{ name: Veil, Image: red }", "covered by scene(Clone)/Veil")]
    [InlineData("", "{ name: Go }", "ambiguous")]
    public void ThePlayerRefusesWhatAPersonCouldNotClick(string keys, string sibling, string reason)
    {
        using var box = new Sandbox($$"""{ Canvas: , children: [{ name: Go, Image: white, Button: , {{keys}} }, {{sibling}}] }""");
        // The exception may be of any type, so the message fragment is what tells one refusal from
        // another.
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => box.Player.Click("Go")).Message);
    }
}
