using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The music box on a phone: a button for each of the puppet's limbs, in a column beside the puppet.</summary>
public sealed class PuppetButtonsTests : IDisposable
{
    private static readonly string[] Buttons = ["HeadButton", "LeftArmButton", "RightArmButton", "LeftLegButton", "RightLegButton"];

    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static MusicPuppet Box => MusicPuppet.instance!;

    private static Node Button(int body) => Box.Node.Find("HUD/" + Buttons[body])!;

    private static BodyManager Limb(int body) => Box.Puppet!.FindAllBelow<BodyManager>()[body];

    private TestGame Open(Platform platform, string solved = "[]")
    {
        game = CloseUp.Open("0", "0_36", solved, () => MusicPuppet.instance is { Node.ActiveInTree: true }, platform);
        return game;
    }

    [Fact]
    public void TheFirstPressBringsThePuppetCloseAndThenEachTurnsItsLimbOnAsATapOnItDoes()
    {
        var play = Open(Platform.Android);
        Assert.All(Enumerable.Range(0, Buttons.Length), body => Assert.True(Button(body).ActiveInTree));
        play.Player.AssertTextsFit();
        play.Shot("music-box-phone");

        play.Player.Click(Button(0));
        play.Wait(0.7);
        Assert.Equal(Box.ZoomScale, Box.Puppet!.LocalScale.X);
        Assert.Equal(-1, Limb(0).index);

        // Pressed again during its turn, the head neither counts the press nor queues it.
        play.Player.Click(Button(0));
        play.Player.Click(Button(0));
        play.Wait(1.1);
        Assert.Equal(0, Limb(0).index);
        Assert.Equal(0, Box.PlayerIndex[0]);

        // A tap on the limb and a press of its button count the same poses.
        play.Player.Click(Reach.CentreOf(Limb(0).Node));
        play.Wait(1.1);
        play.Player.Click(Button(0));
        play.Wait(1.1);
        Assert.Equal(2, Limb(0).index);

        // The mirror's three poses, made with the buttons alone, open the box; then the buttons go.
        foreach (var target in new[] { Box.PuppetIndex_1, Box.PuppetIndex_2, Box.PuppetIndex_3 })
        {
            for (var body = 0; body < Buttons.Length; body++)
            {
                while (Limb(body).index != target[body])
                {
                    play.Player.Click(Button(body));
                    play.Wait(1.1);
                }
            }

            play.Wait(1.5);
        }

        Assert.Equal(3, Box.MirrorIndex);
        Assert.Contains("2", Current.Player.finishedSmallGame);
        play.Step(2);
        Assert.All(Enumerable.Range(0, Buttons.Length), body => Assert.False(Button(body).ActiveInTree));
    }

    [Fact]
    public void TheDesktopAndAnOpenBoxShowNoButtons()
    {
        Open(Platform.Windows);
        Assert.All(Enumerable.Range(0, Buttons.Length), body => Assert.False(Button(body).ActiveInTree));
        game!.Dispose();

        var play = Open(Platform.Android, solved: """["2"]""");
        play.Step(2);
        Assert.All(Enumerable.Range(0, Buttons.Length), body => Assert.False(Button(body).ActiveInTree));
    }
}
