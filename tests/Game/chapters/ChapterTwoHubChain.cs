using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;
using Lampkeeper.Tests.MiniGames.Logic;
using Scales = Lampkeeper.Tests.MiniGames.Logic.Steelyard;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The second act's lines of docs/story/chapter-2.md that run through the gallery (2_26), the herb shop (2_27), its
/// store (2_5), the drawers (2_40) and the sickroom (2_0_28), as a player plays them: walking with the keys, Z at a
/// point, the lamp steered by the mouse in the dark, clicks and tools dragged out of the backpack in the close-ups.
/// Nothing is skipped. The dark rooms' lines (2_1 to 2_4) fall between "the vat room's studs" and "the herb shop
/// door".
/// </summary>
public sealed class ChapterTwoHubChain(TestGame game)
{
    /// <summary>Her mother's work song, "六浸七晾，七捶五漂": how many presses each stud takes.</summary>
    private static readonly (string Stud, int Presses)[] SongCount = [("Jin", 6), ("Liang", 7), ("Chui", 7), ("Piao", 5)];

    /// <summary>The painting beside the shelf: 梅 in cubby 1, 竹 in 4, 菊 in 5, 兰 in 7.</summary>
    private static readonly (string Jar, string Cubby)[] Painting = [("83", "Cubby1"), ("91", "Cubby4"), ("92", "Cubby5"), ("87", "Cubby7")];

    /// <summary>The drawers of the prescription's herbs: 麦冬, 川贝 and 甘草.</summary>
    private static readonly (string Drawer, string Herb)[] Prescription = [("Maidong", "107"), ("Chuanbei", "109"), ("Gancao", "115")];

    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    private static PlayerModle Progress => Current.Player;

    private static Node CloseUp => Hub.extendScenes[^1];

    public HouseWalk Walk => walk;

    /// <summary>The steps of the gallery's opening, in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> Opening =>
    [
        ("the gallery", Gallery),
        ("the vat room's studs", VatRoomStuds),
    ];

    /// <summary>The steps from the herb shop's door to the chapter's end, in order, by name.</summary>
    public IReadOnlyList<(string Name, Action Play)> HerbShop =>
    [
        ("the herb shop door", ShopDoor),
        ("the store's jars", StoreJars),
        ("the shelf", Shelf),
        ("the drawers", Drawers),
        ("the steelyard", Steelyard),
        ("the sickroom door", SickroomDoor),
        ("the sickroom", Sickroom),
        ("the lane's end", LaneEnd),
    ];

    /// <summary>1. Coming in from behind the screen: 豆子 by the jar gives her the soul lamp, full, and says how its oil goes.</summary>
    public void Gallery()
    {
        In("2_26");
        game.Shot("hub-gallery");
        walk.PlayOut();
        Assert.True(Current.HasFinished("122600", "0"));
        Assert.Contains("400", Progress.hasTools);
        Assert.Equal(300, Current.Save.shehunLightCurentPower);
        game.Shot("hub-gallery-lamp");
    }

    /// <summary>3. The vat room's four studs pressed as the song counts, and the door swung in.</summary>
    public void VatRoomStuds()
    {
        In("2_26");
        walk.Use("123100");
        walk.OpenedCloseUp("2_31");
        foreach (var (stud, presses) in SongCount)
        {
            for (var press = 0; press < presses; press++)
            {
                game.Player.Click(Reach.CentreOf(CloseUp.Find("Studs/" + stud)!));
                game.Step(2);
            }
        }

        game.Wait(2.2);
        Assert.Contains("28", Progress.finishedSmallGame);
        walk.Touch("Opened/Gap");
        Assert.True(Current.HasFinished("123101", "0"));
        walk.Back();
    }

    /// <summary>
    /// Through the gallery's door into a dark room; a lamp that is not full is topped up at the door. From a dark room she
    /// first comes back by its way out.
    /// </summary>
    public void Through(string room)
    {
        ToGallery();
        In("2_26");
        walk.Use(room switch
        {
            "2_1" => "122690",
            "2_2" => "123100",
            "2_4" => "122691",
            _ => throw new ArgumentException($"The gallery has no door into {room}.", nameof(room)),
        });
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_" + room && Hub.sheHunLightIsOn);
        Assert.InRange(Current.Save.shehunLightCurentPower, 295, 300);
        game.Wait(1);
    }

    /// <summary>From a dark room back to the gallery by its way out; in the gallery, nothing.</summary>
    public void ToGallery()
    {
        if (!Gate.InRoom("2_26") && Hub.Scene!.Find("HUD/EntryButton/Icon") is { ActiveInTree: true })
        {
            game.Player.Click(Hub.Scene!.Find("HUD/EntryButton/Icon")!);
            game.WaitUntil(() => Gate.InRoom("2_26"));
            game.Wait(1);
        }
    }

    /// <summary>Her mother's key turns in 济生堂's door, and she is in the shop.</summary>
    public void ShopDoor()
    {
        In("2_26");
        walk.Use("122692");
        game.WaitUntil(() => Gate.InRoom("2_27"));
        walk.PlayOut();
        Assert.Contains("402", Progress.usedTools);
        Assert.True(Current.HasFinished("122700", "0"));
        game.Shot("hub-shop");
    }

    /// <summary>9. Into the dark store with a full lamp, and the four jars found in the straw by its light; back to the shop.</summary>
    public void StoreJars()
    {
        In("2_27");
        walk.Use("122791");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_2_5" && Hub.sheHunLightIsOn);
        game.Step(3);
        game.Shot("hub-store");
        foreach (var jar in new[] { "PlumJar", "OrchidJar", "BambooJar", "MumJar" })
        {
            Lit(jar);
        }

        Assert.All(new[] { "83", "87", "91", "92" }, tool => Assert.Contains(tool, Progress.hasTools));
        game.Shot("hub-store-emptied");
        OutOfTheDark("2_27");
    }

    /// <summary>9. The jars set in their cubbies as the painting shows; the drawers spring.</summary>
    public void Shelf()
    {
        In("2_27");
        walk.Use("123700");
        walk.OpenedCloseUp("2_37");
        foreach (var (jar, cubby) in Painting)
        {
            Backpack.Use(game, jar, CloseUp.Find("Cubbies/" + cubby)!);
            walk.PlayOut();
        }

        Backpack.Close(game);
        Assert.Contains("29", Progress.finishedSmallGame);
        walk.Touch("Drawers/Open");
        Assert.True(Current.HasFinished("123701", "0"));
        walk.Back();
    }

    /// <summary>10. The prescription's three herbs taken from their labelled drawers.</summary>
    public void Drawers()
    {
        In("2_27");
        walk.Use("124000");
        walk.OpenedCloseUp("2_40");
        game.Shot("hub-drawers");
        foreach (var (drawer, herb) in Prescription)
        {
            walk.Touch("Drawers/" + drawer);
            Assert.Contains(herb, Progress.hasTools);
        }

        // A herb still held is not taken twice.
        walk.Touch("Drawers/Maidong");
        Assert.Single(Progress.hasTools, tool => tool == "107");
        walk.Back();
    }

    /// <summary>10. The steelyard, after its save: the prescription weighed and packed, and the packet hers (tool 97).</summary>
    public void Steelyard()
    {
        if (Hub.extendScenes.Count == 0)
        {
            In("2_27");
            walk.Use("123800");
            Assert.Equal("2_iid123800", Current.Save.checkPointID);
        }

        walk.OpenedCloseUp("2_38");
        Scales.FillThePrescription(game);
        walk.PlayOut();
        Assert.Contains("23", Progress.finishedSmallGame);
        Assert.Contains("97", Progress.hasTools);
        game.Shot("hub-steelyard-packed");
        walk.Back();
    }

    /// <summary>11. Back across the lane: the coat on the hook, the pillow on the stool, the medicine in the pot, and the door swings in.</summary>
    public void SickroomDoor()
    {
        if (Gate.InRoom("2_27"))
        {
            walk.Use("122790");
            game.WaitUntil(() => Gate.InRoom("2_26"));
        }

        In("2_26");
        walk.Use("123900");
        walk.OpenedCloseUp("2_39");
        foreach (var (tool, at) in new[] { ("77", "Hook"), ("78", "Stool"), ("97", "Pot") })
        {
            Backpack.Use(game, tool, CloseUp.Find("Points/" + at)!);
            walk.PlayOut();
        }

        Backpack.Close(game);
        Assert.Contains("30", Progress.finishedSmallGame);
        walk.Touch("Opened/Open");
        Assert.True(Current.HasFinished("123901", "0"));
        walk.Back();
    }

    /// <summary>12. The sickroom: the empty bed, the stool and the night, then the lamp, half full; note 2; back to the gallery.</summary>
    public void Sickroom()
    {
        In("2_26");
        walk.Use("123900");
        game.WaitUntil(() => Hub.CurrentSceneName() == "Scene_2_0_28" && Hub.sheHunLightIsOn);
        game.Step(3);
        game.Shot("hub-sickroom");

        // The lamp is only a lamp gone out until the night has come back.
        Lit("OilLamp");
        Assert.False(Current.HasFinished("122801", "0"));
        Lit("Bed");
        Lit("Stool", shot: "hub-the-night", showing: () => CartoonsManager.instance!.Node.Find("Cartoon_3") is { ActiveInTree: true });
        Assert.True(Current.HasFinished("122802", "0"));
        Lit("OilLamp");
        Assert.True(Current.HasFinished("122801", "0"));
        Assert.Contains("403", Progress.hasTools);
        Assert.Contains("UINote_2", Progress.gainedNotePages);
        game.Shot("hub-sickroom-after");
        OutOfTheDark("2_26");
        Assert.Equal(Hub.Scene!.Find("Other/From_2_0_28")!.Position.X, Gate.X, 0.5f);
    }

    /// <summary>13. The lane's end: the question not asked, gongs far off, and chapter 3.</summary>
    public void LaneEnd()
    {
        In("2_26");
        walk.Use("395");
        game.WaitUntil(() => Current.Save.chacpter == "3" && Hub.CurrentSceneName() == "Scene_3_0");
        Assert.True(Current.HasFinished("395", "0"));
    }

    /// <summary>Steers the lamp onto a point of the dark view, clicks it and plays out what it says.</summary>
    private void Lit(string point, string? shot = null, Func<bool>? showing = null)
    {
        var node = Hub.Scene!.Find(point)!;
        game.SteerLampOnto(node, 0.3);
        game.Step(3);
        game.Player.Click(node);
        if (shot != null)
        {
            game.Wait(2.5);
            game.Shot(shot);
            Assert.True(showing?.Invoke() ?? true, shot);
        }

        walk.PlayOut();
    }

    /// <summary>The dark view's button at the top left, back to the side view whose oil is nearest.</summary>
    private void OutOfTheDark(string room)
    {
        game.Player.Click(Hub.Scene!.Find("HUD/EntryButton")!);
        game.WaitUntil(() => Gate.InRoom(room));
        game.Step(3);
    }

    private static void In(string room) => Assert.Equal("Scene_" + room, Hub.CurrentSceneName());
}
