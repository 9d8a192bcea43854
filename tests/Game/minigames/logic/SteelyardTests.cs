/*
 * Plays the herb steelyard through simulated input and checks the pan, beam, packet and save. A
 * test calls Open first, which keeps the running game in a field that the other helpers act on.
 * Use then adds measures to the pan and Pack moves the pan's herb into the packet, which is judged
 * once the third herb is in. The static properties read the current manager or save at the moment
 * of use, so they follow a game that is closed and reopened.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The herb steelyard: herbs used on the pan from the backpack, weighed with coins and dragged into the packet.</summary>
public sealed class SteelyardTests : IDisposable
{
    private const string Herbs = """{"hasTools":["107","109","115","112"],"gainedTools":["107","109","115","112"],"finishedSmallGame":[]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static PickZhongYaoManager Yard => PickZhongYaoManager.instance!;

    private static YaoCaiData Pan => Yard.YaoCai!.Get<YaoCaiData>();

    private static Node Dish => Yard.BalanceRight!;

    /// <summary>
    /// Herb id to weight, the weight kept as text. In the save string an entry is id*weight and %
    /// parts entries, so 107*30%109*10 holds two herbs.
    /// </summary>
    private static Dictionary<string, string> Packed => Current.Save.finishedYaoFang;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("23");

    /// <summary>
    /// Waits until the manager's node is active, since Yard and what hangs on it are taken as
    /// present from here on. The player record comes before the save in the parameters.
    /// </summary>
    private TestGame Open(string player = Herbs, string save = "{}", Platform platform = Platform.Windows)
    {
        game = SavedGame.Continue("2", "2_38", ConstPara.GameMode.firstPerson, save, player, platform);
        game.WaitUntil(() => PickZhongYaoManager.instance is { Node.ActiveInTree: true });
        game.Step(2);
        return game;
    }

    private void Use(string tid, int times) => Steelyard.Use(game!, tid, times);

    private void CloseBackpack() => Backpack.Close(game!);

    private void Pack() => Steelyard.Pack(game!);

    private void Coins(int toTray)
    {
        CloseBackpack();
        for (var i = 0; i < toTray; i++)
        {
            // The first active coin is looked up again on each pass, so a coin switched off by a
            // click is passed over; First throws when none is left.
            game!.Player.Click(Yard.QianChuan_Z!.Children.First(coin => coin.Active));
            game.Step(2);
        }
    }

    /// <summary>
    /// Three uses of 107 weigh 3 × 10 = 30, and two coins make the 30 that levels them. The 3.1
    /// second waits give the beam time to settle before audioindex is read: 1 while unlevel, 0 once
    /// level.
    /// </summary>
    [Fact]
    public void EachHerbWeighedAndPackedFillsThePrescriptionAndTheBeamLevelsAtTheRightWeight()
    {
        var play = Open();
        play.Shot("steelyard");
        Use("107", 3);
        Assert.Equal(30, Pan.Weight);
        Assert.True(play.Player.Sees(Current.Text("969")));
        play.Wait(3.1);
        Assert.Equal(1, Yard.audioindex);

        Coins(2);
        Assert.Equal(30, Yard.QianChuanWeight);
        play.Wait(3.1);
        Assert.Equal(0, Yard.audioindex);
        Assert.Equal(0, Yard.BalancePointer!.LocalAngle, 0.5f);
        Assert.Equal(2, Yard.QianChuan_C!.Children.Count(coin => coin.Active));
        play.Shot("steelyard-level");

        Pack();
        Assert.Equal("30", Packed["107"]);
        Assert.False(Yard.YaoCai!.Active);
        Use("109", 2);
        Pack();
        Use("115", 4);
        Pack();

        Assert.True(Recorded);
        Assert.DoesNotContain("107", Current.Player.hasTools);
        Assert.All(Yard.CartridgeBag!.Children, slot => Assert.True(slot.Active));
        CloseBackpack();
        play.Shot("steelyard-solved");
    }

    /// <summary>
    /// The pan holds one kind of herb, so 109 is refused while 107 lies there. The packet refuses a
    /// second 107, which leaves that measure on the pan for the basket to empty.
    /// </summary>
    [Fact]
    public void AnotherHerbOnTheFullPanIsRefusedAPackedHerbCannotBePackedTwiceAndTheBasketThrowsOut()
    {
        var play = Open();
        Use("107", 1);
        Use("109", 1);
        Assert.True(play.Player.Sees(Current.Text("970")));
        Assert.Equal("107", Pan.Tid);

        Pack();
        Use("107", 1);
        Pack();
        Assert.True(play.Player.Sees(Current.Text("1008")));
        Assert.True(Yard.YaoCai!.Active);
        Assert.Single(Packed);

        play.Player.Drag(Reach.CentreOf(Yard.YaoCai), Yard.Node.Find("Flotsam")!.Position);
        play.Step(2);
        Assert.True(play.Player.Sees(Current.Text("971")));
        Assert.True(Pan.IsEmpty);
        Assert.False(Yard.YaoCai.Active);
    }

    [Fact]
    public void AHerbLetGoOverTheControlsGoesBackToThePanAndCanBePackedAfter()
    {
        var play = Open();
        Use("107", 1);
        CloseBackpack();
        play.Player.Hold(Reach.CentreOf(Yard.YaoCai!));
        // The small move turns the press into a drag, after which tempObj holds the carried herb.
        play.Player.MoveTo(Input.Pointer + new Vector2(-40, 0), 0.1);
        Assert.NotNull(Yard.tempObj);
        play.Player.MoveTo(Yard.Node.Find("HUD/Back")!);
        Assert.True(MainManager.UITest(Input.Pointer));
        play.Player.Release();
        play.Step(2);
        Assert.Null(Yard.tempObj);
        Assert.Null(Yard.Node.Find("DraggedHerb"));
        Assert.True(Yard.YaoCai!.Active);
        Assert.Equal("107", Pan.Tid);

        Pack();
        Assert.Equal("10", Packed["107"]);
    }

    [Fact]
    public void OnAPhoneTheHerbRidesAboveTheFingerAndLandsWhereItRides()
    {
        var play = Open(save: """{"finishedYaoFang":"107*10"}""", platform: Platform.Android);
        var lift = new Vector2(0, ConstPara.instance().TouchSkewingSpeed * Screen.Height);
        var slot = Yard.CartridgeBag!.Children[0];
        var pan = Yard.YaoCai!.Position;
        play.Player.Hold(Reach.CentreOf(slot));
        play.Player.MoveTo(Input.Pointer + new Vector2(-10, 0), 0.1);
        // The herb is drawn above the finger by lift, so the pointer is aimed that far below the
        // pan to bring the herb onto it. This drag runs from packet to pan, and the packet's entry
        // goes with it.
        play.Player.MoveTo(Camera.Main.WorldToScreen(pan).XY() - lift);
        play.Step(2);
        Assert.Equal(pan.X, Yard.tempObj!.Position.X, 0.05f);
        Assert.Equal(pan.Y, Yard.tempObj.Position.Y, 0.05f);
        play.Player.Release();
        play.Step(2);
        Assert.Equal("107", Pan.Tid);
        Assert.Empty(Packed);
    }

    /// <summary>
    /// 109 and 115 are used as often as in the winning test, so 107 alone is wrong: one use gives
    /// 10 where 30 is due.
    /// </summary>
    [Fact]
    public void AWrongPacketBringsTheGhostEmptiesThePacketAndMakesTheWayOutDeath()
    {
        var play = Open();
        foreach (var (herb, doses) in new[] { ("107", 1), ("109", 2), ("115", 4) })
        {
            Use(herb, doses);

            // The hint lines of the measures go before the packet is judged.
            play.Wait(3);
            Pack();
        }

        Assert.True(play.Player.Sees(Current.Text("973")));
        Assert.True(Yard.Ghost!.ActiveInTree);
        Assert.Empty(Packed);
        Assert.All(Yard.CartridgeBag!.Children, slot => Assert.False(slot.Active));
        Assert.False(Recorded);
        play.Shot("steelyard-ghost");

        play.Player.ClickText("返回");
        play.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 15);
        Assert.StartsWith("foreword", GameOverManager.instance!.OverAnim!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void AToolThatIsNoHerbWeighsNothingOnThePan()
    {
        var play = Open();
        // Called directly because the player does not hold 16, so the backpack has no tile of it
        // to drag.
        MainManager.instance.UseItemEffect(DataManager.Instance.tools["16"], Dish);
        play.Step(2);
        Assert.True(Pan.IsEmpty);
        Assert.False(Yard.YaoCai!.Active);
    }

    [Fact]
    public void APartPacketComesBackFromTheSaveAndASolvedOneIsEmptiedWithNoSkip()
    {
        var play = Open(save: """{"finishedYaoFang":"107*30"}""");
        Assert.True(Yard.CartridgeBag!.Children[0].Active);
        Assert.Equal(30, Yard.CartridgeBag.Children[0].Get<YaoCaiData>().Weight);
        Assert.True(Yard.Node.Find("HUD/Skip")!.ActiveInTree);
        play.Dispose();

        // An entry naming no herb is dropped alone; the herb beside it is still in the packet.
        Open(save: """{"finishedYaoFang":"999*10%109*10"}""");
        Assert.Equal(["109"], Packed.Keys);
        Assert.Equal("109", Yard.CartridgeBag!.Children[0].Get<YaoCaiData>().Tid);
        game!.Dispose();

        // With game 23 already finished, even a full and correct packet is cleared on opening.
        Open("""{"finishedSmallGame":["23"]}""", """{"finishedYaoFang":"107*30%109*10%115*20"}""");
        Assert.Empty(Packed);
        Assert.False(Yard.Node.Find("HUD/Skip")!.ActiveInTree);
        Assert.True(Yard.isEnd);
    }

    [Fact]
    public void SkipWhileTheBeamSwingsRecordsTheGameAndLeavesTheBeamStill()
    {
        var play = Open();
        Use("107", 1);
        CloseBackpack();
        play.Player.ClickText("跳过");
        Assert.True(Recorded);
        // Read straight after the skip and compared without tolerance, so a swing that outlived
        // the skip would show.
        var angle = Yard.BalancePointer!.LocalAngle;
        play.Wait(3.2);
        Assert.Equal(angle, Yard.BalancePointer.LocalAngle);
    }
}
