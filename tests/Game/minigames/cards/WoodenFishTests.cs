/*
 * Drives the knocking panel with simulated clicks and frame steps, and checks its notes, its
 * result texts, the markers it leaves and the cooldown on its button. A test calls Open first,
 * which loads a save and fills the game field that KnockOnTheBeat and Dispose work on. Panel,
 * Button, Cooldown and Markers look up the running game whenever they are read, so what they give
 * depends on the frames stepped so far.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The wooden fish's button and rhythm panel, played in the offering table's close-up.</summary>
public sealed class WoodenFishTests : IDisposable
{
    private const string WithFish = """{"hasTools":["23"],"gainedTools":["23"]}""";

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MuYuPanle Panel => MuYuPanle.instance!;

    private static Node Button => Canvas_Main.instance.MuYuBtn!.Node;

    private static int Cooldown => Current.Save.MuYuCD.getValue();

    private static List<Node> Markers => World.FindAllTagged("ItemIns");

    /// <summary>
    /// The first argument of Continue is cut from the scene name, "0" from "0_30" and "1" from
    /// "1_5", so a scene passed here needs a one-character prefix.
    /// </summary>
    private TestGame Open(
        string player = WithFish, string scene = "0_30", ConstPara.GameMode mode = ConstPara.GameMode.firstPerson, Platform platform = Platform.Windows)
    {
        game = SavedGame.Continue(scene[..1], scene, mode, "{}", player, platform);
        game.Step(10);
        return game;
    }

    /// <summary>Knocks the fish as each note comes into the box, until the panel closes.</summary>
    private void KnockOnTheBeat()
    {
        for (var frame = 0; Panel.IsOpen; frame++)
        {
            // The limit counts passes of this loop, 60 * 40 = 2400, so a panel that never closes
            // fails the test instead of hanging it.
            Assert.True(frame < 60 * 40, "The attempt does not end.");
            // IsAlive is asked before the image is read, so a note already gone is not touched. A
            // missing image gives null, which is not white, and the loop then only steps on.
            if (Panel.isInAear && Panel.clickMute.IsAlive() && Panel.clickMute.TryGet<Image>()?.Color == Color.White)
            {
                game!.Player.Click(Panel.muyuAtr!);
            }
            else
            {
                game!.Step();
            }
        }
    }

    [Fact]
    public void FiveKnocksOnTheBeatMarkEveryPointOfTheViewAndStartTheCooldown()
    {
        var play = Open();
        Assert.Equal(1, Button.Get<CanvasGroup>().Alpha);
        play.Player.Click(Button);
        Assert.True(Panel.IsOpen);
        play.WaitUntil(() => Panel.MuteBoard!.Children.Count > 0);
        play.Wait(0.4);
        play.Shot("woodenfish");

        KnockOnTheBeat();
        Assert.True(play.Player.Sees(Current.Text("1606")));
        // The expected number is counted from the scene, not written down: a point without a
        // BoxCollider gets no marker.
        var boxed = World.FindAll<InteractPoint>().Count(point => point.Node.TryGet<BoxCollider>() != null);
        Assert.Equal(boxed, Markers.Count);
        Assert.Equal(5, Cooldown);
        // Seconds are shown without a leading zero, so five seconds read "0:5".
        Assert.Equal("0:5", Canvas_Main.instance.MuYuBtn!.Node.Find("Time")!.Get<Text>().Value);
        play.Shot("woodenfish-revealed");

        // The fish rests meanwhile; the label goes once the cooldown is over.
        play.Player.Click(Button);
        Assert.False(Panel.IsOpen);
        Assert.True(play.Player.Sees(Current.Text("1608")));
        // Half a second longer than the cooldown of 5.
        play.Wait(5.5);
        Assert.Equal(0, Cooldown);
        Assert.False(Button.Find("Time")!.ActiveInTree);

        // Leaving the view takes the markers away.
        play.Player.Click("HUD/Back");
        play.Step(5);
        Assert.Empty(Markers);
    }

    [Fact]
    public void KnocksOffTheBeatCountForNothingAndEightNotesEndTheAttemptWithoutACooldown()
    {
        var play = Open();
        play.Player.Click(Button);
        for (var knock = 0; knock < 6; knock++)
        {
            // Waiting until no note is in the box puts the click off the beat; it still raises
            // nowClick but not successTime.
            play.WaitUntil(() => !Panel.isInAear);
            play.Player.Click(Panel.muyuAtr!);
        }

        Assert.Equal(6, Panel.nowClick);
        Assert.Equal(0, Panel.successTime);
        play.WaitUntil(() => !Panel.IsOpen);
        Assert.True(play.Player.Sees(Current.Text("1607")));
        Assert.Equal(0, Cooldown);
        Assert.Empty(Markers);
    }

    [Fact]
    public void OpeningAgainWhileOpenStartsNoSecondRunOfNotes()
    {
        var play = Open();
        play.Player.Click(Button);
        // The clock starts at the opening click, so the gap before the first note is checked too.
        var (last, spawned) = (Time.Now, 0);
        play.Wait(0.5);
        play.Player.Click(Button);

        // One run makes a note a whole second or more after the last, and its eighth ends the attempt.
        while (Panel.IsOpen)
        {
            play.Step();
            if (Panel.nowSpawn > spawned)
            {
                // A second run, begun half a second later, would put its notes between those of
                // the first and break the gap. The 0.95 leaves a little slack under one second for
                // frame timing.
                Assert.True(Panel.nowSpawn == spawned + 1 && Time.Now - last > 0.95, $"note {Panel.nowSpawn} after {Time.Now - last} s");
                (last, spawned) = (Time.Now, Panel.nowSpawn);
            }
        }

        Assert.Equal(7, spawned);
    }

    [Fact]
    public void TheCooldownOfTheHardDifficultyShowsAsMinutesAndSeconds()
    {
        var play = Open();
        // Set before the knocking, because the cooldown starts when the attempt succeeds.
        Current.Save.difficulty = ConstPara.difficultyMode.chenjin;
        play.Player.Click(Button);
        KnockOnTheBeat();
        Assert.Equal(60, Cooldown);
        Assert.Equal("1:0", Button.Find("Time")!.Get<Text>().Value);
        // Passes one whole second but not two, so 60 has gone down to 59.
        play.Wait(1.1);
        Assert.Equal("0:59", Button.Find("Time")!.Get<Text>().Value);
    }

    [Fact]
    public void OnAPhoneTheCooldownIsFourMinutesAndTheAdvertButtonEndsIt()
    {
        var play = Open(platform: Platform.Android);
        Assert.True(Button.Find("Advert")!.ActiveInTree);
        play.Player.Click(Button);
        KnockOnTheBeat();
        Assert.Equal(240, Cooldown);
        Assert.Equal("4:0", Button.Find("Time")!.Get<Text>().Value);

        play.Player.Click(Button.Find("Advert")!);
        // Six seconds are far short of 240, so a cooldown of 0 can only come from the advert.
        play.Wait(6);
        Assert.Equal(0, Cooldown);
        Assert.False(Button.Find("Time")!.ActiveInTree);
        play.Player.Click(Button);
        Assert.True(Panel.IsOpen);
    }

    /// <summary>
    /// The first case lacks the tool in a first-person view; the second has it but opens in the hor
    /// view. Either one is enough to turn the button off.
    /// </summary>
    [Theory]
    [InlineData("{}", "0_30", ConstPara.GameMode.firstPerson)]
    [InlineData(WithFish, "1_5", ConstPara.GameMode.hor)]
    public void WithoutTheFishOrInASideViewTheButtonIsNeitherSeenNorLive(string player, string scene, ConstPara.GameMode mode)
    {
        Open(player, scene, mode);
        Assert.Equal(0, Button.Get<CanvasGroup>().Alpha);
        Assert.False(Button.Get<Button>().Interactable);
        Assert.False(Button.Find("Advert")!.ActiveInTree);
    }
}
