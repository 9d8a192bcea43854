using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The pencil filter leaves a falling flake as a dab of white, and still outlines anything larger.</summary>
public sealed class PencilSnowTests
{
    private const string Flake = "common/weather/drops/flake";

    // The weather's flake is 24 px across; falling, it is drawn between about a fifth and twice that. A white
    // disc 128 px across stands for a lit window or a moon.
    [Theory]
    [InlineData(Flake, 0.4f, false)]
    [InlineData(Flake, 1.2f, false)]
    [InlineData(Flake, 2f, false)]
    [InlineData("shell/kit/controls/disc", 0.5f, true)]
    public void Under_the_pencil_a_flake_is_white_and_only_something_larger_than_snow_is_outlined(string picture, float scale, bool outlined)
    {
        using var game = new TestGame(scene: "1_6");
        game.ReadTalks();

        // A flake over the night, both the weather's own picture: the night is a flake grown huge and dark.
        var middle = Camera.Main.Node.Position with { Z = 0 };
        Lay("Night", Flake, middle, 200, new Color(0.05f, 0.08f, 0.13f), 100);
        Lay("Speck", picture, middle, scale, Color.White, 101);
        CameraEffectsManager.instance!.changeEffect(ConstPara.cameraEffects.shanHui);
        game.Step();
        var at = Camera.Main.WorldToScreen(middle).XY();
        using var screen = game.Render(Screen.Width);
        byte Light(float x, float y) =>
            screen.GetPixel((int)(at.X + x), (int)(Screen.Height - at.Y - y)) is var c ? Math.Min(c.Red, Math.Min(c.Green, c.Blue)) : (byte)0;

        // The darkest pixel within reach of the flake's edge, and in as wide a ring of the night far beside it.
        var edge = (picture == Flake ? 12 : 128) * scale;
        byte Darkest(float y0) => Enumerable.Range(0, 720).Select(step => step * MathF.Tau / 720)
            .SelectMany(angle => new[] { edge - 3, edge, edge + 3 }.Select(r => Light(r * MathF.Cos(angle), y0 + (r * MathF.Sin(angle)))))
            .Min();

        // Inked, the edge is graphite, near 40; the night's hatching beside it is near 115.
        var (round, beside) = (Darkest(0), Darkest(300));
        Assert.True(outlined ? round < beside - 50 : round > beside - 40, $"Round it the darkest is {round}, beside it {beside}.");
        Assert.True(outlined || Light(0, 0) > 230, $"The flake's middle is {Light(0, 0)}.");
    }

    private static void Lay(string name, string picture, Vector3 at, float scale, Color color, int order)
    {
        var sprite = new Node(name) { LocalPosition = at, LocalScale = new(scale, scale, 1) }.Add<Sprite>();
        (sprite.Picture, sprite.Color, sprite.SortingLayer, sprite.Order) = (Assets.Load<Picture>(picture), color, SortingLayer.Front, order);
    }
}
