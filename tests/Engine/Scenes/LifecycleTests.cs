/*
 * Checks the life of nodes and components: the order of their callbacks, destruction, searching,
 * cloning, signals, errors, and what is left after a host ends. Most tests build the same small
 * family, whose probes write their callbacks into the static Probe.Calls, and compare the text
 * that Drain returns. Drain also empties the list, so each comparison covers only what happened
 * since the one before, and a bare Drain discards the noise of setting up.
 */
namespace Lampkeeper.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// A and B start active and C inactive, so C shows what a node misses until it is first
    /// activated.
    /// </summary>
    private const string Family = """
        name: A
        Probe:
        children:
          - { name: B, Probe: ~, tag: Marked }
          - { name: C, Probe: ~, tag: Marked, active: false }
        """;

    [Fact]
    public void WakeAndEnableRunAtOnceAndStartBeforeTheFirstFrame()
    {
        using var box = new Sandbox(Family);
        // The whole tree wakes before the first enable, parents ahead of children. Note strips the
        // clone suffix, which is why the log says A while the scene is named A(Clone).
        Assert.Equal("A.wake B.wake A.enable B.enable", Probe.Drain());
        Assert.Equal("A(Clone)", box.Scene.Name);

        box["B"].Get<Probe>().EachFrame = () => Probe.Calls.Add("frame");
        box.Step();
        // B's update comes after both starts, so by the first update every active probe has
        // started.
        Assert.Equal("A.start B.start frame", Probe.Drain());

        box.Scene.SetActive(false);
        // C is now active itself but still under an inactive parent, so it must not wake yet and
        // the log shows only the two disables.
        box["C"].SetActive(true);
        box.Step();
        Assert.Equal("A.disable B.disable", Probe.Drain());

        box.Scene.SetActive(true);
        box.Step();
        // Waking happens once, and late for C. A and B are enabled again but neither wakes nor
        // starts a second time.
        Assert.Equal("C.wake A.enable B.enable C.enable C.start frame", Probe.Drain());
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndDestroyNowDoesNot()
    {
        using var box = new Sandbox(Family);
        box.Step();
        Probe.Drain();
        var (b, probe) = (box["B"], box["B"].Get<Probe>());

        // Destroy only marks the node: it stays alive and among its parent's children until the
        // step ends, and then its component dies with it.
        b.Destroy();
        Assert.True(b.IsAlive());
        Assert.Equal(2, box.Scene.Children.Count);
        box.Step();
        Assert.False(b.IsAlive() || probe.IsAlive());
        Assert.Null(box.Scene.Find("B"));

        // C never woke, so it hears nothing.
        box.Scene.DestroyNow();
        Assert.Equal("B.disable B.destroy A.disable A.destroy", Probe.Drain());
    }

    [Fact]
    public void SearchesSeeActiveNodesAndChildPathsSeeAll()
    {
        using var box = new Sandbox(Family);
        Assert.Null(World.Find("C"));
        Assert.NotNull(box.Scene.Find("B/../C"));
        Assert.Equal([box["B"]], World.FindAllTagged("Marked"));
        Assert.Equal(3, World.FindAll<Probe>(includeInactive: true).Count);

        box["C"].SetActive(true);
        box["C"].SiblingIndex = 0;
        // C was activated last but now comes first, so results follow the order of siblings and
        // not that of activation.
        Assert.Equal([box["C"], box["B"]], World.FindAllTagged("Marked"));
    }

    [Fact]
    public void ACloneHasCurrentValuesAndPointsIntoItself()
    {
        using var box = new Sandbox("""
            children:
              - { name: Outside }
              - name: Tile
                Probe: { Target: Inner, Nodes: [Inner, Outside], Fired: Note(bound) }
                children: [{ name: Inner }]
            """);
        var original = box["Tile"].Get<Probe>();
        // One change to a value and one listener added in code: the clone must take over the first
        // and not the second.
        original.Label = "changed";
        original.Fired.Add(() => Probe.Calls.Add("added"));

        var copy = box["Tile"].Clone(box.Scene);
        var probe = copy.Get<Probe>();
        Assert.Equal(("Tile(Clone)", "changed"), (copy.Name, probe.Label));
        Assert.Same(copy["Inner"], probe.Target);
        // References to nodes inside the cloned tree move to the copy's own nodes, while a
        // reference to a node outside it stays as it was.
        Assert.Equal([copy["Inner"], box["Outside"]], probe.Nodes);

        // Note strips the clone suffix, so without a new name the copy and the original would both
        // log as Tile and the test could not tell which one the bound call reached.
        copy.Name = "Copy";
        Probe.Drain();
        probe.Fired.Invoke();
        Assert.Equal("Copy.bound", Probe.Drain());
    }

    [Fact]
    public void SignalsAreWalkedAsSnapshotsAndKeepWhatContentBound()
    {
        using var box = new Sandbox("{ name: A, Probe: { Fired: Note(bound), Changed: [Take, Probe.Take(7)] } }");
        var probe = box.Scene.Get<Probe>();
        // The first added listener removes the added ones during the call. The second still runs
        // that time, because the call walks a snapshot, and is gone the next time. What the
        // content bound stays.
        probe.Fired.Add(probe.Fired.RemoveAdded);
        probe.Fired.Add(() => probe.Note("added"));
        Probe.Drain();

        probe.Fired.Invoke();
        probe.Fired.Invoke();
        // Take receives the value of the signal, 0.5, while Probe.Take(7) keeps the argument
        // written in the content.
        probe.Changed.Invoke(0.5f);
        Assert.Equal("A.bound A.added A.bound A.took0.5 A.took7", Probe.Drain());
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        using var box = new Sandbox(Family);
        var frames = 0;
        box.Scene.Get<Probe>().EachFrame = () => throw new InvalidOperationException("broken");
        box["B"].Get<Probe>().EachFrame = () => frames++;

        // A's update throws before B's gets its turn, and B is still updated. Stepping the host
        // directly collects the errors, whereas box.Step turns them into a failure of the test.
        Assert.Equal(["InvalidOperationException: broken"], box.ExceptionsDuring(box.Host.Step));
        Assert.Equal(1, frames);
        Assert.ThrowsAny<Exception>(() => box.Step());
    }

    [Fact]
    public void StaticsDoNotOutliveTheirHost()
    {
        using (var box = new Sandbox(Family))
        {
            Probe.Instance = box.Scene.Get<Probe>();
            Time.Scale = 80;
        }

        // Calls must come back as an empty list and not as null, since Probe adds to it without a
        // check.
        Assert.Null(Probe.Instance);
        Assert.Empty(Probe.Calls);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameState()
    {
        Assert.Equal(Play(seed: 1), Play(seed: 1));
        Assert.NotEqual(Play(seed: 1), Play(seed: 2));

        // Plays one run and returns where the top nodes end. The delay is drawn at the press, but
        // the target and the duration only when the delay is over, so the result also depends on
        // the order in which delayed calls run.
        static List<Vector3> Play(int seed)
        {
            using var box = new Sandbox(TestBundle.Of(("scene.yaml", Family)), options => options with { Seed = seed });
            var probe = box.Scene.Get<Probe>();
            probe.EachFrame = () =>
            {
                if (Input.Pressed())
                {
                    var spark = new Node("Spark") { Position = Input.PointerInWorld };
                    probe.After(Rng.Range(0f, 0.3f), () => spark.MoveXTo(Rng.Range(-9, 9), Rng.Range(0.5f, 2)));
                }
            };
            // All twenty clicks are fed in before Wait runs the first frame.
            for (var i = 0; i < 20; i++)
            {
                box.Host.Input.MovePointer(new(100 * i, 50 * i));
                box.Host.Input.SetButton(MouseButton.Left, true);
                box.Host.Input.SetButton(MouseButton.Left, false);
            }

            box.Wait(1);
            return [.. World.Top.Select(node => node.Position)];
        }
    }
}
