using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>豆子 following 阿绡 about the stage of the market.</summary>
public sealed class CompanionTests
{
    [Fact]
    public void He_turns_to_face_the_way_he_walks_and_stays_turned_when_he_stops()
    {
        using var game = new TestGame(scene: "3_4");
        game.Wait(2);
        game.ReadTalks();
        var look = MainManager.instance.Scene!.Find("Douzi")!.Get<NpcFollow>().SpineCtr!;

        game.Player.HoldKey(Key.D, 2);
        Assert.Equal(("runright", false), (look.LastPlayed, look.FlipX));

        game.Host.Input.SetKey(Key.A, true);
        game.Wait(3);
        Assert.Equal(("runleft", true), (look.LastPlayed, look.FlipX));
        game.Host.Input.SetKey(Key.A, false);
        game.Wait(1.5);
        Assert.Equal(("stay", true), (look.LastPlayed, look.FlipX));
    }
}
