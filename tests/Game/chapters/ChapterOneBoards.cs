using Lampkeeper.Game;
using Lampkeeper.Tests.MiniGames.CardsSkill;
using Lampkeeper.Tests.MiniGames.Grid;
using Lampkeeper.Tests.MiniGames.Logic;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The first act's boards solved by pointer, as a player who has read their clues solves them, each from its
/// close-up's opening view to its win. Tools are dragged out of the backpack onto the board.
/// </summary>
public sealed class ChapterOneBoards(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    /// <summary>1_31: everyone ferried over, two at a time, never more ghosts than mourners on a bank with mourners.</summary>
    public void River()
    {
        foreach (var crossing in RiverCrossing.Crossings)
        {
            RiverCrossing.Ferry(game, crossing);
        }

        Assert.Contains("8", Current.Player.finishedSmallGame);
        game.Step(2);
    }

    /// <summary>1_32: each wheel tapped round to its character, then through the open door.</summary>
    public void CharacterLock()
    {
        for (var wheel = 0; wheel < HallDoorWheels.Line.Length; wheel++)
        {
            HallDoorWheels.TurnTo(game, wheel, HallDoorWheels.Line[wheel]);
        }

        Assert.Contains("12", Current.Player.finishedSmallGame);
        game.Wait(1);
        walk.Touch("Opened/Gap");
    }

    /// <summary>1_39: the heavier weight found in three weighings and laid in the measure; the key comes out.</summary>
    public void Balance()
    {
        var scale = WeighGameManager.instance!;
        game.Wait(1.2);
        var heavier = Weighing.FindHeavier(game);
        game.Player.Drag(heavier.Node, PhoneControls.DropFor(Reach.CentreOf(scale.EndWeight!), raise: 100));
        game.Wait(5);
        game.Shot("act1-balance-opened");
        Assert.True(Current.Player.finishedSmallGame.Contains("13"), $"the {heavier.kg} kg weight does not open the measure");
        walk.PlayOut();
        Assert.Contains("58", Current.Player.hasTools);
    }

    /// <summary>1_38: the snow water, then the stick, then ten sideways strokes; the pot gives its two things.</summary>
    public void Stir()
    {
        walk.DragTool("61", "160");
        walk.DragTool("28", "160");
        Assert.True(StirManager.instance!.isplay);
        for (var swing = 0; swing < 5; swing++)
        {
            Stirring.Swing(game);
        }

        walk.PlayOut();
        Assert.Contains("21", Current.Player.hasTools);
        Assert.Contains("48", Current.Player.hasTools);
    }

    /// <summary>1_33: tea, pear, porridge, persimmons, as the apron says; the bell; then the fish in the lap.</summary>
    public void Altar()
    {
        foreach (var (tool, plate) in Offerings.Right)
        {
            walk.DragTool(tool, Offerings.Plate(plate).Get<InteractPoint>().iid);
        }

        Offerings.Ring(game);
        walk.PlayOut();
        Assert.Contains("7", Current.Player.finishedSmallGame);
        walk.Touch("Lap/Fish");
        Assert.Contains("36", Current.Player.hasTools);
    }

    /// <summary>1_44: out over the ice to the crown, and back to the steps over the changed ice.</summary>
    public void Ice()
    {
        foreach (var half in new[] { IceSlide.Out, IceSlide.Back })
        {
            IceSlide.Skate(game, half);
            walk.PlayOut();
        }

        Assert.Contains("68", Current.Player.gainedTools);
        Assert.Contains("37", Current.Player.hasTools);
    }

    /// <summary>1_35: the four stones laid from the backpack, every stone dragged home, and the register under the pod.</summary>
    public void Paving()
    {
        var paving = InterchangeManager.instance!;
        foreach (var tool in new[] { "34", "35", "36", "37" })
        {
            walk.DragTool(tool, "113510");
        }

        Assert.True(paving.isplay);
        PavingStones.BringHome(game);
        Assert.Contains("11", Current.Player.finishedSmallGame);
        game.Wait(1);
        walk.Touch("Outcome");
        Assert.Contains("57", Current.Player.hasTools);
    }

    /// <summary>A stone disc pressed round a sixth at a time until its sign is on top.</summary>
    public void Disc(int disc)
    {
        walk.PlayOut();
        game.Shot($"act1-disc-{disc}");
        for (var presses = 0; RotatingDiscManager.Stands(disc) != ConstPara.tianmajitanAnser[disc]; presses++)
        {
            Assert.True(presses < 6, $"disc {disc} never stands right");
            StoneDiscs.Press(game);
        }
    }

    /// <summary>1_45: a dead gem laid under the lens, left to charge, and tapped to take it back bright.</summary>
    public void Charge(string dead, string bright)
    {
        var stand = GemChargeManager.instance!;
        walk.DragTool(dead, stand.InteractPoint!.Get<InteractPoint>().iid);
        game.Wait(3.5);
        game.Player.Click(stand.Gem!.Position);
        game.Step(2);
        walk.PlayOut();
        Assert.Contains(bright, Current.Player.hasTools);
    }

    /// <summary>1_34: the crown and the three gems laid before the Buddha; the crown worn, then each gem set once.</summary>
    public void Crown()
    {
        var crown = CrownGameManager.instance!;
        foreach (var tool in new[] { "68", "304", "305", "306" })
        {
            walk.DragTool(tool, crown.InteractPoint!.Get<InteractPoint>().iid);
        }

        Assert.True(crown.isplay);
        foreach (var piece in CrownSocket.Order)
        {
            CrownSocket.Tap(game, piece);
        }
    }

    /// <summary>1_36: the lock read, then its wheels turned to eight, six, nine; the box inside set on the sill.</summary>
    public void WheelLock()
    {
        var chest = UnlockingManager.instance!;
        for (var look = 0; look < 2 && !chest.Node.Find("Lock")!.ActiveInTree; look++)
        {
            game.Player.Click(chest.Node.Find("LockPoint")!);
            game.Step(2);
            walk.PlayOut();
        }

        foreach (var (wheel, digit) in ChestLock.Combination)
        {
            ChestLock.TurnTo(game, wheel, digit);
        }

        Assert.Contains("16", Current.Player.finishedSmallGame);
        game.Wait(1);
        walk.Touch("Opened/Box");
    }

    /// <summary>1_37: the pearl rolled down the three tiers by tilting the box; the drawer of seals opens.</summary>
    public void TiltMaze()
    {
        game.WaitUntil(() => BallanceManager.instance!.isCanMove, 5);
        Tilting.Roll(game, Tilting.Route);
        game.Wait(0.5);
        Tilting.TakeTheSeals(game);
        Assert.Contains("41", Current.Player.hasTools);
    }

    /// <summary>1_46: the players' seal laid on the pad, and a click as it comes to rest over the pass.</summary>
    public void Stamp()
    {
        walk.DragTool("41", "114610");
        StampDesk.ClickAtRest(game);
        game.Wait(2.5);
        walk.PlayOut();
        Assert.Contains("309", Current.Player.hasTools);
    }
}
