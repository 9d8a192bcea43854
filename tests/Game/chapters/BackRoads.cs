using System.Runtime.CompilerServices;
using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// How a player crosses the market's back rooms (3_16 to 3_19): running where she can, the mask put on over a
/// floor trap and while the general is near, and off again once past, to keep its charge; the roads between them;
/// and a tower lit by its press button while he hunts.
/// </summary>
public sealed class BackRoads(TestGame game, HouseWalk walk)
{
    /// <summary>What a game's walks do when the general is out where the room's tower is dark; by default they light it.</summary>
    private static readonly ConditionalWeakTable<TestGame, Action> Hunted = [];

    /// <summary>Has every walk of this game do <paramref name="meet"/> in place of lighting the tower when he is out.</summary>
    public static void WhenHunted(TestGame game, Action meet) => Hunted.AddOrUpdate(game, meet);

    /// <summary>How near a trap's plate or the general must be for her to mask up.</summary>
    private const float TrapNear = 4.5f;
    private const float GeneralNear = 9;

    private static MainManager Hub => MainManager.instance;

    private static PlayerManager Xiao => Hub.Player!.Get<PlayerManager>();

    private static float X => Hub.Player!.Position.X;

    /// <summary>The mask button's charge bar, as the HUD shows it; a full mask at rest hides its bar.</summary>
    private static Image MaskBar => Xiao.MaskUseValue ?? (Xiao.Mask ?? Canvas_Main.instance!.MaskBut)!.Find("UseValue")!.Get<Image>();

    private static bool MaskFull => MaskBar.Color.A <= 0 || MaskBar.FillAmount >= 0.99f;

    /// <summary>Runs up to a point of the room, masked while a hazard is near, until she stands at it.</summary>
    public void RunTo(string iid)
    {
        var point = Hub.interactPoints[iid];
        if (PlayerManager.isRunUnlocked && !Xiao.isChange)
        {
            game.Player.Press(Key.LeftShift);
        }

        for (var step = 0; Xiao.curInteractModle?.iid != iid; step++)
        {
            Assert.True(step < 400, $"She does not reach point {iid}: she is at {X}, it at {point.Node.Position.X}.");
            var ahead = point.Node.Position.X - X;
            Mask(Hazard());
            game.Player.HoldKey(ahead > 0 ? Key.D : Key.A, 0.1);
            Alive("point " + iid);
        }

        Mask(Hazard());
    }

    /// <summary>Runs to a point and presses Z there, playing its stage out; with the general out, the room's tower first.</summary>
    public void Use(string iid)
    {
        SendHimOff();
        RunTo(iid);
        game.Player.Press(Key.Z);
        walk.PlayOut();
    }

    /// <summary>
    /// Takes a road of the room and waits to stand in the next. Where the general is not out she first lets the mask's
    /// bar fill, since the next room may be his.
    /// </summary>
    public void Road(string iid, string to)
    {
        SendHimOff();
        if (!Current.Save.isShowBoss)
        {
            game.WaitUntil(() => MaskFull, 45, $"the mask's bar to fill, at {MaskBar.FillAmount}");
        }

        RunTo(iid);

        // A trap laid by the road keeps the mask on while she takes it; the next room's own hazards say whether it stays on.
        Mask(Hazard());
        game.Player.Press(Key.Z);
        game.WaitUntil(() => Gate.InRoom(to), 10);
        game.Step(3);
        walk.PlayOut();
        Mask(Hazard());
    }

    /// <summary>Runs to the room's tower while the general hunts, masked, and presses its button until it burns.</summary>
    public void LightTower()
    {
        var tower = Hub.Scene!.Find("Middle/Tower")!.Get<LightingTower>();
        Assert.True(Current.Save.isShowBoss, "The general is not out, so the tower cannot be lit.");
        if (PlayerManager.isRunUnlocked && !Xiao.isChange)
        {
            game.Player.Press(Key.LeftShift);
        }

        for (var step = 0; !PhoneControls.AtHand(tower); step++)
        {
            Alive("the tower");
            Assert.True(step < 400, $"She does not reach the tower: she is at {X}, it at {tower.Node.Position.X}.");
            var ahead = tower.Node.Position.X - X;
            Mask(true);
            game.Player.HoldKey(ahead > 0 ? Key.D : Key.A, 0.1);
        }

        for (var press = 0; press < 8 && !tower.isActive; press++)
        {
            Mask(true);
            game.Player.Click(PhoneControls.WindUp(tower));
            game.Wait(1.1);
            Alive("the tower");
        }

        Assert.True(tower.isActive, "The tower does not light.");
        walk.PlayOut();
        Mask(false);
    }

    /// <summary>
    /// Out while she was busy, the general seals the room's ways and follows her into what she opens, until the
    /// room's tower burns: she lights it first.
    /// </summary>
    private void SendHimOff()
    {
        if (Current.Save.isShowBoss && Hub.Scene!.Find("Middle/Tower")?.Get<LightingTower>() is { isActive: false })
        {
            (Hunted.TryGetValue(game, out var hunted) ? hunted : LightTower)();
        }
    }

    /// <summary>Puts the mask on or takes it off with X, where it is not already so.</summary>
    public void Mask(bool on)
    {
        if (Xiao.isWearMask != on && PlayerManager.isMaskGained && Hub.isCanTakeMask())
        {
            game.Player.Press(Key.X);
            game.Step();
        }
    }

    /// <summary>Fails when she was caught or struck on the way.</summary>
    private static void Alive(string where) =>
        Assert.True(Hub.Player is { ActiveInTree: true } && GameOverManager.instance?.Buttons?.ActiveInTree != true, $"She dies on her way to {where}.");

    /// <summary>A trap's plate near her, either side, or the general near.</summary>
    private static bool Hazard()
    {
        var near = Hub.traps.Where(trap => trap.IsAlive()).Any(trap =>
            Math.Abs(trap.Position.X - X) < TrapNear);
        return near || (Hub.Boss is { ActiveInTree: true } boss && Math.Abs(boss.Position.X - X) < GeneralNear);
    }
}
