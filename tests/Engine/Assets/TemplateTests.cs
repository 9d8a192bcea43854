/*
 * Checks how a template builds on another one, and how broken content is reported. The first test
 * instantiates a scene and reads the resulting nodes, with Probe holding a field of each kind to
 * be filled. The second only runs ContentCheck over bundles and compares the whole message.
 */
namespace Lampkeeper.Tests.Templates;

public class TemplateTests
{
    [Fact]
    public void ATemplateUsesAnotherAndOverridesIt()
    {
        // The scene uses one door twice, with overrides and without, so that Plain shows the
        // template's defaults and would reveal an override that leaked into the shared template.
        using var box = new Sandbox(
            """
            children:
              - use: kit/door
                with: { label: north }
                at: [3, 4]
                Probe: { Tint: paper/0.5, Map: { W: [0, 1] }, Pictures: "*" }
                children:
                  - { name: Knob, Sprite: red }
                  - { name: Sign }
              - { use: kit/door, name: Plain }
            """,
            ("palette.json", """{ "paper": "#ff0000" }"""),
            ("kit/key.yaml", "Probe: brass"),
            ("kit/door.yaml", """
                params: { label: none }
                tag: Door
                Probe: { Label: "to ${label}", Target: Knob, Piece: key }
                children:
                  - { name: Knob, Sprite: { Picture: white, FlipX: true } }
                """));

        // With no name given, the node is called after the last part of "kit/door".
        var door = box["door"];
        var probe = door.Get<Probe>();
        Assert.Equal(("Door", new Vector3(3, 4, 0), "to north"), (door.Tag, door.LocalPosition, probe.Label));
        // Children are matched by name: Knob is merged with the template's Knob, and Sign, which
        // has no match, is added after it.
        Assert.Equal(["Knob", "Sign"], door.Children.Select(child => child.Name));
        // The short form "Sprite: red" replaces only the picture, so the template's FlipX stays
        // true.
        Assert.Equal(("red", true), (probe.Target!.Get<Sprite>().Picture!.Name, probe.Target.Get<Sprite>().FlipX));
        // "paper/0.5" is the palette's red at half opacity.
        Assert.Equal(new Color(1, 0, 0, 0.5f), probe.Tint);
        Assert.Equal(Vector2.UnitY, probe.Map[Key.W]);
        Assert.Equal(["dots", "halves", "red", "specks", "specks-filled", "stone", "stone-pierced", "white"], probe.Pictures.Select(picture => picture.Name));
        Assert.Equal("to none", box["Plain"].Get<Probe>().Label);

        // A template can be read without waking it.
        Probe.Drain();
        // Must come between the two calls to Drain: the first discards what waking the scene had
        // noted, so the empty result below speaks for this read alone.
        Assert.Equal("brass", probe.Piece!.Root.Get<Probe>().Label);
        Assert.Equal("", Probe.Drain());
    }

    /// <summary>
    /// Each line is put second in the scene, after "name: Room", which is why the expected line is
    /// 2 and why another name is a duplicate key.
    /// </summary>
    [Theory]
    [InlineData("Nonsense:", "unknown component \"Nonsense\"")]
    [InlineData("colour: red", "unknown node key \"colour\"")]
    [InlineData("Probe: { Lable: x }", "Probe has no field \"Lable\"")]
    [InlineData("Sprite: desk", "there is no Picture \"desk\"")]
    [InlineData("Sprite: { Blend: Burn }", "\"Burn\" is not one of Normal, Add, Multiply")]
    [InlineData("use: missing", "there is no Template \"missing\"")]
    [InlineData("use: scene", "scene uses itself")]
    [InlineData("Probe: { Piece: far/away }", "there is no Template \"far/away\"")]
    [InlineData("Probe: { Target: HUD/Skip }", "there is no node \"HUD/Skip\"")]
    [InlineData("Probe: { Fired: Probe.Vanish }", "there is no method for \"Probe.Vanish\"")]
    [InlineData("Probe: { Fired: Take(much) }", "\"much\" is not a number")]
    [InlineData("Needy:", "Needy needs Partner")]
    [InlineData("Needy: { Partner: . }", "it is its own partner")]
    [InlineData("at: [1]", "expected a list of 2 to 3 numbers")]
    [InlineData("name: Again", "duplicate key \"name\"")]
    public void BrokenContentIsRejectedWithItsFileAndLine(string line, string reason)
    {
        using var bundle = TestBundle.Of(("scene.yaml", $"name: Room\n{line}"));
        // Holds the "far/away" that one row asks for. The scene's bundle does not list this one
        // among those it may use, so the template must still count as missing.
        using var unrelated = TestBundle.Of(("far/away.yaml", "{}"));
        var check = ContentCheck.Run(
            new Dictionary<Bundle, IReadOnlyList<Bundle>> { [bundle] = [], [unrelated] = [] }, [typeof(Probe).Assembly]);
        Assert.Equal($"scene.yaml:2: {reason}", Assert.Single(check.Problems).Message);
    }
}
