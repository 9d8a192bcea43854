using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The outer court's light tower, played from the room's arrival: the general comes, she lights the tower, he goes.</summary>
public sealed class LightTowerTests : IDisposable
{
    private readonly TestGame game = new(scene: "1_1");

    public void Dispose() => game.Dispose();

    private static MainManager Hub => MainManager.instance;

    private static LightingTower Tower => Hub.Scene!.Find("Middle/Tower")!.Get<LightingTower>();

    private static float Board => Tower.stoneBoard!.LocalPosition.Y;

    [Fact]
    public void PressesAtTheTowerLightItHeLeavesAtOnceAndTheLightBurnsDownOverFiveMinutes()
    {
        // Arriving: he stands at the far end of the court; the board is part wound up and the fire shows.
        game.WaitUntil(() => StageManager.instance.stage != null, 10);
        game.ReadTalks();
        Assert.True(Hub.Boss is { ActiveInTree: true });
        Assert.True(Tower.fireLight!.ActiveInTree);
        Assert.False(Tower.HUD!.ActiveInTree);

        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => Tower.HUD.ActiveInTree, 15);
        game.Host.Input.SetKey(Key.D, false);
        var press = Tower.hangUpBtn!.Node;
        game.Shot("tower-court-press");

        // Each finished press winds the board up 0.2; the fourth reaches the top.
        var from = Board;
        game.Player.Click(press);
        game.Wait(1.1);
        Assert.Equal(from + 0.2f, Board, 3);
        game.Player.Click(press);
        game.Wait(1.1);
        game.Player.Click(press);
        game.Wait(1.1);
        Assert.True(Hub.Boss.ActiveInTree);
        game.Player.Click(press);
        game.Wait(1.1);

        // The tower catches with a flash over the view, which goes by itself.
        Assert.True(game.Canvas.MaskFlash!.ActiveInTree);
        game.Shot("tower-court-flash");
        Assert.False(Hub.Boss.ActiveInTree);
        Assert.False(Current.Save.isShowBoss);
        Assert.InRange(Current.Save.activeLightTower["Scene_1_1"], 299, 300);
        Assert.True(Tower.activeLight!.ActiveInTree);
        Assert.False(Tower.HUD.ActiveInTree);
        game.Wait(0.5);
        Assert.False(game.Canvas.MaskFlash.ActiveInTree);
        game.Shot("tower-court-lit");

        // The board sinks 0.008 a second, and the light is out when it is down.
        game.Wait(100);
        Assert.Equal(1 - 0.8f, Board, 1);
        Assert.InRange(Current.Save.activeLightTower["Scene_1_1"], 198, 202);
        game.Shot("tower-court-burning-down");
        game.Wait(202);
        Assert.Equal(0, Current.Save.activeLightTower["Scene_1_1"]);
        Assert.Equal(-1.4f, Board, 2);
        Assert.False(Tower.activeLight.ActiveInTree);
        Assert.False(Tower.fireLight.ActiveInTree);
    }

    [Fact]
    public void OnAPhoneTheInteractButtonWindsTheBoardWhileSheStandsAtTheTowerAndIsGivenBackAfter()
    {
        using var phone = new TestGame(platform: Platform.Android, scene: "1_1");
        phone.WaitUntil(() => StageManager.instance.stage != null, 10);
        phone.ReadTalks();
        var button = phone.Canvas.PlayerInteractive!;
        var open = new Vector2(1280, 500);

        // She walks right with a finger held down until she stands at the tower: the button winds the board.
        phone.Player.Hold(open);
        phone.Player.MoveTo(open + new Vector2(200, 0), 0.2);
        phone.WaitUntil(() => Hub.Player!.Position.X >= Tower.Node.Position.X - 0.5f, 15);
        phone.Player.Release();
        Assert.True(button.Interactable);
        var from = Board;
        phone.Player.Click(button.Node);
        phone.Wait(1.1);
        Assert.Equal(from + 0.2f, Board, 3);

        // Presses until it lights; then the button goes back to its own work, idle while no point is in reach.
        for (var press = 0; press < 8 && Hub.Boss!.ActiveInTree; press++)
        {
            phone.Player.Click(button.Node);
            phone.Wait(1.1);
        }

        Assert.False(Hub.Boss!.ActiveInTree);
        Assert.True(Tower.activeLight!.ActiveInTree);
        Assert.False(button.Interactable);
        phone.Shot("tower-court-lit-phone");
    }

    [Fact]
    public void OnAPhoneStepping_off_the_mask_wall_onto_the_hall_tower_leaves_the_interact_button_to_wind_it()
    {
        // The mask wall's box reaches into the tower's: coming back from beyond the wall, she is at the tower
        // before she has left the wall.
        using var phone = new TestGame(platform: Platform.Android, scene: "1_2");
        phone.UseTouchControls();
        phone.WaitUntil(() => Hub.interactPoints.ContainsKey("151") && Hub.Player is { ActiveInTree: true } && StageManager.instance.stage == null, 10);
        new Walkthroughs.HouseWalk(phone).Use("151");
        Assert.True(Hub.Boss is { ActiveInTree: true });
        phone.Player.Press(Key.X);
        phone.Wait(0.5);

        var tower = Tower;
        var button = phone.Canvas.PlayerInteractive!;
        phone.Player.HoldKeyDuring(Key.D, () => phone.WaitUntil(() => Hub.Player!.Position.X > tower.Node.Position.X + 3.5f, 10));
        phone.Player.HoldKeyDuring(Key.A, () => phone.WaitUntil(() => Hub.Player!.Position.X < tower.Node.Position.X, 10));
        phone.Wait(0.2);
        Assert.True(PhoneControls.AtHand(tower), $"At {Hub.Player!.Position.X} by the tower, the interact button is {(button.Interactable ? "live" : "grey")}.");
        phone.Shot("tower-hall-phone");
        for (var press = 0; press < 8 && Hub.Boss!.ActiveInTree; press++)
        {
            phone.Player.Click(button.Node);
            phone.Wait(1.1);
        }

        Assert.False(Hub.Boss!.ActiveInTree);
    }
}
