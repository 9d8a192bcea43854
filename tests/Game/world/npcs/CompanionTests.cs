/*
 * Opens the market stage in a full game and watches 豆子 through his NpcFollow component while keys
 * walk 阿绡 about. The first test reads the clip he last played and his flip, walking each way and
 * then at rest. The second switches his following off, checks that he stays where he is, and has
 * ScaleXChange turn the pair towards each other. Both read the talks out first.
 */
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
        // Checked with A still down, since the clip becomes stay once he has caught up and only
        // the flip keeps his direction.
        Assert.Equal(("runleft", true), (look.LastPlayed, look.FlipX));
        game.Host.Input.SetKey(Key.A, false);
        game.Wait(1.5);
        Assert.Equal(("stay", true), (look.LastPlayed, look.FlipX));
    }

    [Fact]
    public void One_who_stops_following_stays_put_and_they_turn_to_each_other_as_a_stage_starts()
    {
        using var game = new TestGame(scene: "3_4");
        game.Wait(2);
        game.ReadTalks();
        var douzi = MainManager.instance.Scene!.Find("Douzi")!.Get<NpcFollow>();
        douzi.isFollow = false;
        // The flag alone is not enough: frames must run before isplay drops.
        game.Step(2);
        Assert.False(douzi.isplay);
        var at = douzi.Node.Position.X;
        game.Player.HoldKey(Key.D, 1.5);
        Assert.Equal(at, douzi.Node.Position.X, 3);

        // Whichever side each stands, they end up facing one another.
        var hers = MainManager.instance.Player!.Get<PlayerManager>().SpineCtr!;
        douzi.ScaleXChange();
        Assert.NotEqual(hers.FlipX, douzi.SpineCtr!.FlipX);
        game.Player.HoldKey(Key.A, 3);
        douzi.ScaleXChange();
        Assert.NotEqual(hers.FlipX, douzi.SpineCtr.FlipX);
    }
}
