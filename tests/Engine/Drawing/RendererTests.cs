/*
 * Checks what the Renderer puts on the screen, and what it may leave undrawn, by reading pixels
 * back from small scenes. Some tests know the colour to expect. Others draw the same scene a
 * second way and compare: in parts against whole, sprites together against each alone, a world
 * kept from earlier frames against one drawn by a new Renderer. Such a comparison would also pass
 * on two empty screens, so some tests check besides that something was drawn. PixelAt counts y
 * upwards, while GetPixel on a rendered bitmap counts rows downwards.
 */
using SkiaSharp;

namespace Lampkeeper.Tests.Drawing;

public class RendererTests
{
    [Fact]
    public void APictureStandsUprightAtAHundredPixelsToTheUnit()
    {
        using var box = new Sandbox("{ at: [2, 1], Sprite: halves }");
        var middle = Screen.Centre + new Vector2(200, 100);
        Assert.Equal(SKColors.Lime, box.PixelAt(middle + new Vector2(40, 40)));
        Assert.Equal(SKColors.Blue, box.PixelAt(middle - new Vector2(40, 40)));
        // The picture is one unit wide and ends 50 pixels from its middle, so 60 is already
        // outside.
        Assert.Equal(SKColors.Black, box.PixelAt(middle + new Vector2(60, 0)));

        // The picture moves up by 50 pixels while its node stays, so a point 25 above the node is
        // now 25 below the picture's middle, in the blue half.
        box.Scene.Get<Sprite>().Offset = new(0, 0.5f);
        Assert.Equal(SKColors.Blue, box.PixelAt(middle + new Vector2(0, 25)));
    }

    /// <summary>
    /// The rows go up through the rules of order. Between equals the later sibling wins, a smaller
    /// z comes nearer, Order outweighs z, the group's sorting layer outweighs Order, and a screen
    /// canvas covers even the Overlay layer. The last two rows are about colour: a group at 0 hides
    /// its child, and white tinted with red shows as red.
    /// </summary>
    [Theory]
    [InlineData("Sprite: red", "Sprite: white", false)]
    [InlineData("Sprite: red, at: [0, 0, -1]", "Sprite: white", true)]
    [InlineData("Sprite: { Picture: red, Order: 1 }", "Sprite: white, at: [0, 0, -1]", true)]
    [InlineData("SortGroup: Mid0, children: [{ Sprite: red }]", "Sprite: { Picture: white, Order: 9 }", true)]
    [InlineData("Canvas: ~, children: [{ Sprite: red, scale: 100 }]", "Sprite: { Picture: white, SortingLayer: Overlay }", true)]
    [InlineData("Sprite: red", "CanvasGroup: 0, children: [{ Sprite: white }]", true)]
    [InlineData("Sprite: red", "Sprite: { Picture: white, Color: '#ff0000' }", true)]
    public void NearerThingsCoverFartherOnes(string first, string second, bool showsRed)
    {
        using var box = new Sandbox($"children: [{{ {first} }}, {{ {second} }}]");
        Assert.Equal(showsRed ? SKColors.Red : SKColors.White, box.PixelAt(Screen.Centre));
    }

    [Fact]
    public void ASlicedPictureShowsEachOfItsPixelsWhereverTheSliceLaysIt()
    {
        // Its slices: the corners keep their ten pixels, the edges and the middle stretch to fill 800 by 600.
        using var box = new Sandbox("{ Canvas: ~, children: [{ size: [800, 600], Image: dots }] }");
        using var screen = box.Render(Screen.Width);
        // The slices' edges in screen pixels, ten in from each side. Those down the picture run
        // from high to low, because its rows count downwards and the screen's y upwards.
        float[] across = [Screen.Centre.X - 400, Screen.Centre.X - 390, Screen.Centre.X + 390, Screen.Centre.X + 400];
        float[] down = [Screen.Centre.Y + 300, Screen.Centre.Y + 290, Screen.Centre.Y - 290, Screen.Centre.Y - 300];
        foreach (var (x, y) in TestBundle.Dots)
        {
            // The half takes the middle of the dot's pixel. Column 15 gives the point 15.5, which
            // is 5.5 / 20 = 0.275 of the way from -390 to 390, or 175.5 left of the centre.
            var seen = new Vector2(Place(x + 0.5f, across), Place(y + 0.5f, down));
            var pixel = screen.GetPixel((int)seen.X, (int)(Screen.Height - seen.Y));
            Assert.True(pixel is { Red: > 200, Green: < 60 }, $"the dot at ({x}, {y}) shows as {pixel} at {seen}");
        }

        // A place without a dot has to stay black, or a picture that came out red all over would
        // pass.
        Assert.Equal(SKColors.Black, screen.GetPixel((int)(Screen.Centre.X - 200), (int)(Screen.Height - Screen.Centre.Y)));

        // Where a point of the 40-pixel picture falls between the slices' edges at 10 and 30.
        static float Place(float point, float[] edges) => point < 10
            ? float.Lerp(edges[0], edges[1], point / 10)
            : point < 30 ? float.Lerp(edges[1], edges[2], (point - 10) / 20) : float.Lerp(edges[2], edges[3], (point - 30) / 10);
    }

    [Fact]
    public void APictureDrawnOnlyWhereItIsNotClearComesOutAsIfDrawnWhole()
    {
        // No square of the filled twin is clear, so it is drawn whole; the specks only where they are not clear.
        // Both are smoothed over more than three pixels to the picture's one.
        using var parted = Shot("specks");
        using var whole = Shot("specks-filled");
        var shown = 0;
        for (var y = 0; y < parted.Height; y++)
        {
            for (var x = 0; x < parted.Width; x++)
            {
                Assert.True(parted.GetPixel(x, y) == whole.GetPixel(x, y), $"at ({x}, {y}) the picture drawn in parts shows {parted.GetPixel(x, y)}, drawn whole {whole.GetPixel(x, y)}");
                // Counts the pixels that show anything, since two blank shots would be equal too.
                // At a scale of 3.3 one pixel of the picture covers about 3.3 x 3.3, or 11, on the
                // screen.
                shown += parted.GetPixel(x, y).Red > 8 ? 1 : 0;
            }
        }

        // Each speck is smoothed over some nine pixels or more.
        Assert.InRange(shown, TestBundle.Specks.Length * 9, TestBundle.Specks.Length * 40);

        static SKBitmap Shot(string picture)
        {
            using var box = new Sandbox($"{{ at: [0.13, 0.07], scale: 3.3, Sprite: {picture} }}");
            using var screen = box.Render(Screen.Width);
            using var around = new SKBitmap();
            // Cuts out 560 by 340 pixels round the sprite's middle, which is 13 right of the
            // centre and 7 above it, hence the minus in rows that count downwards.
            screen.ExtractSubset(around, SKRectI.Create((int)Screen.Centre.X + 13 - 280, (int)Screen.Centre.Y - 7 - 170, 560, 340));
            // The subset shares the pixels of the screen, which is disposed on return, so the
            // caller needs a copy.
            return around.Copy();
        }
    }

    /// <summary>
    /// The pixel read lies 11.2 units right of the middle. The first backdrop covers it and the
    /// second ends at x 0, leaving the red background. In the third, an alpha of ee lets 17 of 255
    /// through: grey 128 becomes 119 (77), and red adds 17 to make 136 (88). The fourth has a
    /// see-through place there.
    /// </summary>
    [Theory]
    [InlineData("Sprite: { Picture: stone, Size: [40, 20] }", "#ff808080")]
    [InlineData("Sprite: { Picture: stone, Size: [13, 20] }, at: [-6.5, 0]", "#ffff0000")]
    [InlineData("Sprite: { Picture: stone, Size: [40, 20], Color: '#ffffffee' }", "#ff887777")]
    [InlineData("Sprite: { Picture: stone-pierced, Size: [40, 20] }", "#ffff0000")]
    public void TheViewIsClearedToTheCamerasBackgroundUnlessAnOpaqueBackdropFillsIt(string backdrop, string shown)
    {
        // Drawn over a magenta screen, which a clear wrongly left out would leave showing on the right.
        using var box = new Sandbox($"{{ {backdrop} }}");
        Camera.Main.Background = new(1, 0, 0);
        using var screen = new SKBitmap(320, 180);
        screen.Erase(SKColors.Magenta);
        using (var canvas = new SKCanvas(screen))
        using (var renderer = new Renderer())
        {
            renderer.Draw(canvas, SKRect.Create(320, 180));
        }

        var (pixel, expected) = (screen.GetPixel(300, 90), SKColor.Parse(shown));
        Assert.True(
            Math.Abs(pixel.Red - expected.Red) <= 1 && Math.Abs(pixel.Green - expected.Green) <= 1 && Math.Abs(pixel.Blue - expected.Blue) <= 1,
            $"the right of the view shows {pixel}, not {expected}");
    }

    [Fact]
    public void SpritesOfOnePictureDrawnTogetherShowAsEachAloneWould()
    {
        // Turned and mirrored one way, and tinted, then mirrored the other way and half faded: a corner misplaced
        // in the batch shows the wrong half or colour.
        using var box = new Sandbox("""
            children:
              - { name: A, at: [-3, 0], rot: 90, scale: 2, Sprite: { Picture: halves, FlipX: true, Color: '#ff8080' } }
              - { name: B, at: [3, 1], scale: 2, Sprite: { Picture: halves, FlipY: true, Alpha: 0.5 } }
            """);
        (string Sprite, float X, float Y)[] points = [("A", -3.5f, 0), ("A", -2.5f, 0.3f), ("B", 3.3f, 1.5f), ("B", 2.7f, 0.5f)];
        // Hides the other sprite for one reading and shows it again, so that every turn begins
        // with both. The list is filled before the loop below starts, which then finds both
        // switched on.
        var alone = points.Select(point =>
        {
            box[point.Sprite == "A" ? "B" : "A"].SetActive(false);
            var pixel = box.PixelAt(Screen.Centre + (new Vector2(point.X, point.Y) * 100));
            box[point.Sprite == "A" ? "B" : "A"].SetActive(true);
            return pixel;
        }).ToList();

        for (var i = 0; i < points.Length; i++)
        {
            var together = box.PixelAt(Screen.Centre + (new Vector2(points[i].X, points[i].Y) * 100));
            // Guards the comparison: a point that misses its sprite would be black both times and
            // prove nothing.
            Assert.NotEqual(SKColors.Black, alone[i]);
            Assert.True(
                Math.Abs(together.Red - alone[i].Red) <= 2 && Math.Abs(together.Green - alone[i].Green) <= 2
                    && Math.Abs(together.Blue - alone[i].Blue) <= 2,
                $"at {points[i]} the sprites together show {together}, alone {alone[i]}");
        }

        // The sprites end at x -2 and 2, so anything in the middle would be a shape joining the
        // two within the batch.
        Assert.Equal(SKColors.Black, box.PixelAt(Screen.Centre));
    }

    /// <summary>
    /// The view is 2560 by 1440, and the world may be skipped only if no part of it could show. An
    /// alpha of f0, a width of 2400 that leaves 80 pixels free on each side, a group or a fill at
    /// 0.99, or a pierced picture each keep it drawn, and so does a Button on the covering node.
    /// </summary>
    [Theory]
    [InlineData("size: [2560, 1440], Image: { Color: '#102030' }", true)]
    [InlineData("children: [{ size: [2600, 1500], Image: { Color: '#102030' } }]", true)]
    [InlineData("size: [2560, 1440], Image: white", true)]
    [InlineData("size: [2560, 1440], Image: { Color: '#102030f0' }", false)]
    [InlineData("children: [{ size: [2400, 1440], Image: { Color: '#102030' } }]", false)]
    [InlineData("CanvasGroup: 0.99, size: [2560, 1440], Image: { Color: '#102030' }", false)]
    [InlineData("size: [2560, 1440], Image: { Color: '#102030', FillAmount: 0.99 }", false)]
    [InlineData("size: [2560, 1440], Image: stone-pierced", false)]
    [InlineData("size: [2560, 1440], Image: { Color: '#102030' }, Button: ~", false)]
    public void AnOpaqueScreenCanvasOverTheWholeViewLeavesTheWorldUndrawn(string cover, bool hides)
    {
        using var box = new Sandbox($"{{ Canvas: ~, {cover} }}");
        // Stands outside the canvas as a part of the world, so its count tells whether the world
        // was drawn.
        var world = new Node("World").Add<Counted>();

        // The first frame has the picture decoded; only then is it known to have no see-through pixel.
        box.Render(320);
        // Forgets the first frame, in which the world may be drawn even where the cover hides it
        // later.
        world.Draws = 0;
        box.Render(320);
        Assert.Equal(hides, world.Draws == 0);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("move")]
    [InlineData("tint")]
    [InlineData("fade")]
    [InlineData("picture")]
    [InlineData("hide")]
    [InlineData("flip")]
    [InlineData("slide")]
    [InlineData("camera")]
    [InlineData("creep")]
    [InlineData("background")]
    [InlineData("behind")]
    [InlineData("front")]
    [InlineData("size")]
    public void AWorldThatHeldStillShowsEachChangeAsAFreshDrawingWould(string change)
    {
        // Held still for several frames, the layers are kept as one picture; whatever changes must show at once, and
        // a camera that creeps by a thousandth of a pixel shows as it would drawn afresh.
        using var box = new Sandbox("""
            children:
              - { name: Back, scale: 40, Sprite: stone-pierced }
              - { name: Group, children: [{ name: Mid, at: [1.3, 0.2], scale: 3, Sprite: { Picture: halves, Order: 1 } }] }
              - { name: Near, at: [-2.1, -0.4], scale: 2, Sprite: { Picture: red, Order: 2, Alpha: 0.6 } }
            """);
        Camera.Main.Background = new(0.2f, 0.3f, 0.9f);
        for (var frame = 0; frame < 5; frame++)
        {
            box.Render(320);
        }

        // Only "size" alters this: 400 wide gives a height of 225 in place of 180, so a picture
        // kept at the old size no longer fits.
        var width = 320;
        switch (change)
        {
            case "move": box["Group/Mid"].LocalPosition += new Vector3(0.37f, 0, 0); break;
            case "tint": box["Group/Mid"].Get<Sprite>().Color = new(1, 0.5f, 0.5f); break;
            // The fade is set on the parent, so nothing on the sprite itself changes.
            case "fade": box["Group"].Add<CanvasGroup>().Alpha = 0.5f; break;
            case "picture": box["Near"].Get<Sprite>().Picture = Assets.Load<Picture>("white"); break;
            case "hide": box["Group/Mid"].SetActive(false); break;
            case "flip": box["Group/Mid"].Get<Sprite>().FlipY = true; break;
            case "slide": box["Group/Mid"].Get<Sprite>().Offset = new(0, 0.5f); break;
            case "camera": Camera.Main.Node.LocalPosition += new Vector3(0.5f, 0.25f, 0); break;
            // At 320 pixels a unit is 12.5 pixels wide, so this moves the view by 0.00125 of a
            // pixel.
            case "creep": Camera.Main.Node.LocalPosition += new Vector3(0.0001f, 0, 0); break;
            case "background": Camera.Main.Background = new(0.9f, 0.1f, 0.1f); break;
            // An order of -1 puts the new sprite under the three others, and the 5 below puts it
            // over them.
            case "behind": Add(new(0, -1, 0), -1); break;
            case "front": Add(new(0, 0.5f, 0), 5); break;
            case "size": width = 400; break;
        }

        // Drawn by the box that has shown the five still frames, and so with whatever it kept. The
        // new Renderer below has no earlier frame to draw on.
        using var kept = box.Render(width);
        using var fresh = new SKBitmap(width, width * Screen.Height / Screen.Width);
        using (var canvas = new SKCanvas(fresh))
        using (var renderer = new Renderer())
        {
            renderer.Draw(canvas, SKRect.Create(fresh.Width, fresh.Height));
        }

        Screens.AssertAlike(fresh, kept, 1, $"the world kept still, after \"{change}\",");

        static void Add(Vector3 at, int order)
        {
            var sprite = new Node("Added") { LocalPosition = at }.Add<Sprite>();
            (sprite.Picture, sprite.Order) = (Assets.Load<Picture>("white"), order);
        }
    }

    /// <summary>
    /// Paints nothing and only counts how often it is asked to draw.
    /// </summary>
    private sealed class Counted : Visual
    {
        public int Draws { get; set; }

        protected override void Draw(Painter painter) => Draws++;
    }
}
