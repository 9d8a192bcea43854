/*
 * Covers clips from their text to their effect: the values that tracks write, the order of events,
 * the sharing of clips between instances, and the errors in broken ones. Most tests build a
 * Sandbox from a short scene, move time on by waiting or stepping, and read the nodes or the Cues
 * component. The last one runs ContentCheck on a bundle instead, without playing anything.
 */
namespace Lampkeeper.Tests.Animation;

public class ClipTests
{
    [Fact]
    public void TracksDriveNodesAndMembersOfEveryKind()
    {
        using var box = new Sandbox("""
            Cues:
            Animator:
              Clips:
                Show:
                  length: 1
                  tracks:
                    .x: { 0: 0, 1 In: 8 }
                    Arm.rot: [0, 360]
                    Arm.at+: [[0, 0], [2, 4]]
                    Arm.scale*: [1, 2]
                    Arm.active: { 0: false, 0.5: true }
                    Arm.Sprite.Color: ["#000000", "#ffffff"]
                    Arm.Sprite.Size: [[1, 1], [3, 5]]
                    Arm.Sprite.Picture: [white, red]
                    .Cues.Caption: { 0: one, 0.6: two }
                    .Cues.Number: [0, 10]
            children: [{ name: Arm, at: [1, 1, 3], scale: 2, Sprite: }]
            """);
        // Nothing has been stepped yet, so the values at time 0 must already be in place.
        var (arm, sprite, cues) = (box["Arm"], box["Arm"].Get<Sprite>(), box.Scene.Get<Cues>());
        Assert.Equal((false, "white"), (arm.Active, sprite.Picture?.Name));

        box.Wait(0.5);
        // Lists spread over the clip's length. A picture cannot be blended, so each of the two
        // takes half the second and red begins at 0.5. The caption has its own times and changes
        // only at 0.6.
        Assert.Equal((true, "red", "one", 5), (arm.Active, sprite.Picture?.Name, cues.Caption, cues.Number));
        // Halfway, the In easing has covered a quarter of 0 to 8, which is 2. The "+" track adds
        // (1, 2) to the arm's own (1, 1) and leaves its z of 3 alone; the "*" track multiplies its
        // scale of 2 by 1.5.
        Assert.Equal(
            [2, 180, 2, 3, 3, 3, 0.5f, 3],
            [box.Scene.Position.X, arm.LocalAngle, arm.LocalPosition.X, arm.LocalPosition.Y, arm.LocalPosition.Z,
                arm.LocalScale.X, sprite.Color.R, sprite.Size!.Value.Y],
            (float a, float b) => Math.Abs(a - b) < 1e-3f);

        box.Wait(0.5);
        Assert.Equal((8, "two"), (box.Scene.Position.X, cues.Caption));
    }

    /// <summary>
    /// Scale times frames is 240 in each row, or four seconds at 60 frames a second: three passes
    /// of A and one of B. In the last row a single frame spans them all, and must still fire the
    /// events at both ends of each pass in order.
    /// </summary>
    [Theory]
    [InlineData(1, 240)]
    [InlineData(80, 3)]
    [InlineData(240, 1)]
    public void EventsFireOncePerPassAtAnySpeed(float scale, int frames)
    {
        using var box = new Sandbox("""
            Cues:
            Animator:
              Clips:
                A: { length: 1, loop: 3, next: B, events: { 0: Cue(a), 0.4: Cue(b), 1: Cue(c) } }
                B: { events: { 0: Cue(x), 1: Cue(y) } }
            """);
        Time.Scale = scale;
        box.Step(frames);
        Assert.Equal("abcabcabcxy", box.Scene.Get<Cues>().Heard);
        // B does not loop, so more time must not repeat its last event.
        box.Step(90);
        Assert.Equal("abcabcabcxy", box.Scene.Get<Cues>().Heard);
    }

    /// <summary>
    /// At scale 80 a frame covers 1.33 seconds, so the event at 0.3 falls in the same frame as the
    /// calls at 0.2. "late" must stay unheard once a call has switched the node off, destroyed it
    /// or changed the clip, yet the rest of the same list still runs: b is heard after
    /// SetActive(false).
    /// </summary>
    [Theory]
    [InlineData("[SetActive(false), Cue(b)]", "ab")]
    [InlineData("[Cue(b), DestroyNow]", "ab")]
    [InlineData("SetTrigger(B)", "ax")]
    public void AHandlerCanTakeOver(string calls, string heard)
    {
        using var box = new Sandbox($$"""
            Cues:
            Animator:
              Clips:
                A: { length: 1, loop: true, events: { 0: Cue(a), 0.2: {{calls}}, 0.3: Cue(late) } }
                B: { events: { 0: Cue(x) } }
            """);
        // Fetched before stepping, because one of the handlers destroys the node.
        var cues = box.Scene.Get<Cues>();
        Time.Scale = 80;
        box.Step(3);
        Assert.Equal(heard, cues.Heard);
    }

    [Fact]
    public void ClipsAreSharedAndPlayingThemAllocatesNothing()
    {
        using var box = new Sandbox(
            "{ Sprite: , Animator: sway, Particles: { Picture: red, Rate: 60, Prewarm: true } }",
            ("sway.anim.yaml", "A: { length: 0.2, loop: true, tracks: { .rot: [0, 9], .Sprite.Alpha: [0, 1], .Sprite.FlipX: [true, false] } }"));
        Assert.Same(box.Scene.Get<Animator>().Clips, Assets.Load<Template>("scene").Instantiate().Get<Animator>().Clips);
        // A warm-up of ten passes, so that work done only once, such as reading the clip, is over
        // before the count is taken.
        box.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        box.Step(120);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AClipIsReadWhenFirstPlayedAndABrokenOneIsLoggedAndPassedOver()
    {
        using var box = new Sandbox("""
            Animator:
              Clips:
                Idle: { length: 1, tracks: { .x: [0, 4] } }
                Broken: { lenght: 1 }
            """);
        var animator = box.Scene.Get<Animator>();
        box.Step(30);
        Assert.Equal(2, box.Scene.Position.X, 0.1);
        // The misspelt key makes the whole clip unusable: Find gives null and All leaves it out,
        // while Idle plays on.
        Assert.Null(animator.Clips.Find("Broken"));
        Assert.Contains(box.LogLines, line => line.Contains("no \"lenght\"", StringComparison.Ordinal));
        Assert.Equal(["Idle"], animator.Clips.All.Select(clip => clip.Name));
        Assert.Empty(box.ExceptionsDuring(() => box.Step(30)));
    }

    /// <summary>
    /// The scene's node has an Animator and nothing else, so a Sprite track fails for want of a
    /// Sprite. An unknown field is reported first, though: Glow is named even with no Sprite there.
    /// </summary>
    [Theory]
    [InlineData("tracks: { Leg.x: 1 }", "no node \"Leg\"")]
    [InlineData("tracks: { .Sprite.Alpha: 1 }", "has no Sprite")]
    [InlineData("tracks: { .Sprite.Glow: 1 }", "no field \"Glow\"")]
    [InlineData("tracks: { .turn: 1 }", "no \"turn\"")]
    [InlineData("tracks: { .x: [0, 1] }", "needs the clip's length")]
    [InlineData("length: 1, events: { 2: Destroy }", "outside the clip")]
    [InlineData("events: { 0: Vanish }", "no method")]
    [InlineData("events: { 0: SetTrigger(B) }", "no trigger")]
    [InlineData("next: B", "no clip \"B\"")]
    [InlineData("lenght: 1", "no \"lenght\"")]
    public void TheBakeRejectsABrokenClipWithItsLine(string clip, string reason)
    {
        // Idle fills the first line so that the broken clip is on the second, the line the message
        // must give. A is not the first clip, so a check of the starting clip alone would miss it.
        using var bundle = TestBundle.Of(("scene.yaml", "Animator: moves"), ("moves.anim.yaml", $"Idle: {{}}\nA: {{ {clip} }}"));
        var check = ContentCheck.Run(new Dictionary<Bundle, IReadOnlyList<Bundle>> { [bundle] = [] }, []);
        var message = Assert.Single(check.Problems).Message;
        Assert.Contains("moves.anim.yaml:2:", message);
        Assert.Contains(reason, message);
    }
}
