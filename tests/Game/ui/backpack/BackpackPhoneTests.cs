using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Backpack;

/// <summary>On phones a finger slides a tool out of the backpack; the copy rides above the finger, so it is not hidden under it.</summary>
public sealed class BackpackPhoneTests : IDisposable
{
    private readonly TestGame game = new(Platform.Android);

    public BackpackPhoneTests() => game.StartNewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFingerSlidingOntoATileLiftsItAndLettingGoBelowAPointUsesTheToolThere()
    {
        MainManager.instance.GainTool("2");
        DataManager.Instance.interacts["6"] = new(JsonElement.Parse("""{"id":"6","terms":[{"term":""}],"cmds":[{"cmd":"changeTimeLine*1"}],"desTerms":null}"""));
        var door = new Node("Point6") { Tag = InteractPoint.PointTag, LocalPosition = new Vector3(0, 3, 0) };
        door.Add<BoxCollider>(box => box.Size = new Vector2(3, 3));
        door.Add<InteractPoint>(made => made.iid = "6").Init();
        game.Player.Click(game.Canvas.BackPack!);

        // The camera has settled on her, so the door stays where the finger aims.
        game.Wait(1);
        var tile = game.Canvas.BackPackPanle!.Find("Strip/CanUse/View/Tiles")!.Children[0];
        var onTile = Camera.Main.WorldToScreen(tile.Position).XY();
        var lift = new Vector2(0, ConstPara.instance().TouchSkewingSpeed * Screen.Height);

        // From beside the tile onto it, then up until the copy, riding above the finger, is over the door.
        var belowDoor = Camera.Main.WorldToScreen(door.Position).XY() - lift;
        var standing = MainManager.instance.Player!.Position.X;
        Slide(onTile - new Vector2(300, 0), onTile);
        var copy = World.Find("DraggedTool");
        Assert.NotNull(copy);
        Slide(onTile, belowDoor);
        game.Shot("drag-phone");
        Assert.True(Camera.Main.WorldToScreen(copy.Position).Y > belowDoor.Y + (lift.Y / 2), "The copy hides under the finger.");
        Assert.Equal(Color.White, copy.Get<Image>().Color);
        game.Host.Input.SetFinger(0, false, belowDoor);
        game.Step(2);

        Assert.Contains("2", Current.Player.usedTools);

        // The finger carried a tool; it did not walk her.
        Assert.Equal(standing, MainManager.instance.Player!.Position.X, 3);
        Assert.Null(World.Find("DraggedTool"));
    }

    private void Slide(Vector2 from, Vector2 to)
    {
        const int Frames = 12;
        for (var frame = 0; frame <= Frames; frame++)
        {
            game.Host.Input.SetFinger(0, true, Vector2.Lerp(from, to, frame / (float)Frames));
            game.Step();
        }
    }
}
