/*
 * Checks which trigger messages colliders send, to whom and in what order. Every ContactDiary
 * writes into one list, with + for entering, = for staying and - for leaving, the hearer's name
 * first; Heard runs one step and returns what that step wrote.
 */
namespace Lampkeeper.Tests.Colliders;

/// <summary>Writes the contacts of its node into a list that the scene shares.</summary>
public sealed class ContactDiary : Component
{
    public List<string> Lines = [];
    public Action? Entered;

    protected override void OnTriggerEnter(Collider other)
    {
        Lines.Add($"{Node.Name}+{other.Node.Name}");
        // Runs after the line is written, so a handler that switches the collider off cannot put
        // its exit before it.
        Entered?.Invoke();
    }

    protected override void OnTriggerStay(Collider other) => Lines.Add($"{Node.Name}={other.Node.Name}");

    protected override void OnTriggerExit(Collider other) => Lines.Add($"{Node.Name}-{other.Node.Name}");
}

public sealed class ContactTests : IDisposable
{
    private readonly List<string> lines = [];
    /// <summary>
    /// P lies within A and away from B. A and Bystander overlap too, but neither has a Body, and no
    /// line is expected of them. B's diary is disabled and must hear all the same.
    /// </summary>
    private readonly Sandbox box = new("""
        children:
          - { name: B, at: [5, 0], CircleCollider: 1, Body: {}, ContactDiary: { Enabled: false } }
          - { name: A, BoxCollider: [4, 4], ContactDiary: {} }
          - { name: Bystander, at: [-2, 0], BoxCollider: [1, 1], ContactDiary: {} }
          - { name: P, BoxCollider: [1, 1], Body: {}, ContactDiary: {} }
        """);

    public ContactTests() => box.Scene.FindAllBelow<ContactDiary>().ForEach(diary => diary.Lines = lines);

    public void Dispose() => box.Dispose();

    [Fact]
    public void BothSidesHearOnceAndExitsComeFirst()
    {
        Assert.Equal("P+A A+P", Heard());
        Assert.Equal("P=A A=P", Heard());
        // The new place is on B and off A; the z of 3 must make no difference.
        box["P"].Position = new(5, 0, 3);
        Assert.Equal("P-A A-P B+P P+B", Heard());
    }

    [Theory]
    [InlineData("disable", "P-A A-P")]
    [InlineData("deactivate", "P-A A-P")]
    [InlineData("destroy", "P-A")]
    [InlineData("quit", "")]
    public void AStoppedColliderExitsAtOnce(string how, string expected)
    {
        Heard();
        // Heard leaves its lines in the list, and only those written by the stop itself, without
        // another step, may count.
        lines.Clear();
        Action stop = how switch
        {
            "disable" => () => box["A"].Get<Collider>().Enabled = false,
            "deactivate" => () => box["A"].SetActive(false),
            "destroy" => box["A"].DestroyNow,
            _ => box.Host.Dispose,
        };
        stop();
        Assert.Equal(expected, string.Join(' ', lines));
    }

    [Fact]
    public void AColliderSwitchedOffOnEntryIsStillHeardByTheOtherSide()
    {
        box["P"].Get<ContactDiary>().Entered = () => box["P"].Get<Collider>().Enabled = false;
        // Both entries come before the exits, though P's collider goes off during the first.
        Assert.Equal("P+A A+P P-A A-P", Heard());
        Assert.Equal("", Heard());
    }

    [Fact]
    public void AnIdleStepAllocatesNothing()
    {
        // The diaries build strings, which would count as allocations.
        box.Scene.FindAllBelow<ContactDiary>().ForEach(diary => diary.DestroyNow());
        for (var i = 0; i < 100; i++)
        {
            new Node("Post", box.Scene) { LocalPosition = new(i, 0, 0) }.Add<CircleCollider>().Solid = i > 10;
        }

        // Lets lists grow to their full size before measuring.
        box.Step(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        box.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private string Heard()
    {
        lines.Clear();
        box.Step();
        return string.Join(' ', lines);
    }
}
