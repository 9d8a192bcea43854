/*
 * Checks that input queued between two frames reaches the scene whole and in order. The tests feed
 * box.Host.Input as a window would, let the sandbox run frames, and read the static Input as a
 * component does.
 */
namespace Lampkeeper.Tests.Inputs;

public class InputQueueTests
{
    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void EveryInstantClickArrivesWhereItWasMade(Platform platform)
    {
        // All four clicks are queued before a frame runs. The second 20 shows that two clicks at
        // one place are not taken for one.
        using var box = new Sandbox(TestBundle.Of(("scene.yaml", "Probe:")), options => options with { Platform = platform });
        var (presses, touches, releases) = (new List<float>(), new List<float>(), 0);
        box.Scene.Get<Probe>().EachFrame = () =>
        {
            // Counts a press only if the button is also held in that frame, although its release
            // is already queued.
            presses.AddRange(Input.Pressed() && Input.Held() ? [Input.Pointer.X] : []);
            touches.AddRange(Input.Touches.Where(touch => touch.Phase == TouchPhase.Began).Select(touch => touch.Position.X));
            releases += Input.Released() ? 1 : 0;
        };
        List<float> places = [10, 20, 20, 40];
        foreach (var x in places)
        {
            box.Host.Input.MovePointer(new(x, 5));
            box.Host.Input.SetButton(MouseButton.Left, true);
            box.Host.Input.SetButton(MouseButton.Left, false);
        }

        box.WaitUntil(() => box.Host.Input.IsEmpty);
        Assert.Equal(places, presses);
        Assert.Equal(platform == Platform.Android ? places : [], touches);
        Assert.Equal(places.Count, releases);
    }

    [Fact]
    public void LosingTheFocusReleasesWhatIsHeld()
    {
        using var box = new Sandbox();
        box.Host.Input.SetKey(Key.D, true);
        box.Host.Input.SetButton(MouseButton.Left, true);
        // Comes before any frame has seen the presses, which must not be lost: the first step
        // still reports them and the second the release.
        box.Host.Input.ReleaseAll();
        box.Step();
        Assert.True(Input.Pressed(Key.D) && Input.Pressed());
        box.Step();
        Assert.True(Input.Released(Key.D) && Input.Released());
        Assert.Equal(Vector2.Zero, Input.Direction);
    }
}
