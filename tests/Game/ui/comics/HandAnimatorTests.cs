/*
 * Builds bare hand nodes in scene 0_0 and starts their paths by calling handAnimator directly with
 * a variant number. The node's name picks the set of paths, and the number picks one within it.
 * Game time moves only through Wait, so a path's length is checked by looking at the hand shortly
 * before and shortly after its expected end. A finished path shows as an inactive hand node
 * resting at its end position.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Comics;

/// <summary>The ghost hands' scripted paths, as animation events start them: unknown variants, the copies, the timing.</summary>
public sealed class HandAnimatorTests : IDisposable
{
    /// <summary>
    /// One game per test case, since xUnit creates the class anew for each; Hand needs it running
    /// because the nodes it makes join that game's world.
    /// </summary>
    private readonly TestGame game = new(scene: "0_0");

    public void Dispose() => game.Dispose();

    private static HandAnimator Hand(string name)
    {
        // The name must be set at construction, as it selects the variants; the child must be
        // called Flesh because the blink test finds it by that name.
        var hand = new Node(name).Add<HandAnimator>();
        hand.Node.Add<Sprite>();
        new Node("Flesh", hand.Node).Add<Sprite>();
        return hand;
    }

    [Theory]
    [InlineData("hand_0", 3)]
    [InlineData("hand_1", -1)]
    [InlineData("hand_2", 3)]
    [InlineData("hand_4", 4)]
    [InlineData("hand_9", 0)]
    public void A_variant_the_hand_lacks_leaves_it_untouched(string name, int index)
    {
        // The odd starting position makes any movement visible: a path that began would shift the
        // hand away from (1, 2, 3) within the second.
        var hand = Hand(name);
        hand.Node.LocalPosition = new(1, 2, 3);
        hand.handAnimator(index);
        game.Wait(1);
        Assert.Equal(new Vector3(1, 2, 3), hand.Node.LocalPosition);
        Assert.True(hand.Node.Active);
        Assert.Single(World.Nodes(), node => node.Name == name);
    }

    [Theory]
    [InlineData(0, 5.0, 0, -10, false)]
    [InlineData(1, 5.3, 15, -7, false)]
    [InlineData(2, 3.0, 14, 5, true)]
    public void The_first_hands_variants_end_where_their_table_puts_them_and_hide(int index, double seconds, float x, float y, bool flipped)
    {
        var hand = Hand("hand_1");
        hand.handAnimator(index);
        Assert.Equal(flipped, hand.Get<Sprite>().FlipY);
        // Brackets the end by 0.2 seconds each way: for 5.0, the hand is still active at 4.8 and
        // hidden by 5.2.
        game.Wait(seconds - 0.2);
        Assert.True(hand.Node.Active);
        game.Wait(0.4);
        Assert.False(hand.Node.Active);
        Assert.Equal(x, hand.Node.LocalPosition.X, 1);
        Assert.Equal(y, hand.Node.LocalPosition.Y, 1);
        Assert.Equal(0, hand.Node.LocalPosition.Z, 1);
    }

    [Fact]
    public void The_second_hand_sends_a_copy_on_its_own_path_that_is_removed_when_it_arrives()
    {
        var hand = Hand("hand_2");
        hand.handAnimator(0);
        game.Wait(1.5);
        // The copy's name only has to begin with hand_2, which the hand's own name does too, so
        // the hand is excluded by reference.
        var copy = World.Nodes().Single(node => node.Name.StartsWith("hand_2", StringComparison.Ordinal) && node != hand.Node);
        Assert.Equal(315, copy.LocalAngles.Z, 1);
        // At 1.5 seconds the hand must be strictly between its extremes, which shows it travels
        // rather than jumps to -23.
        Assert.True(hand.Node.LocalPosition.Y is < 23 and > -23);
        game.Wait(1.7);
        Assert.False(hand.Node.Active);
        Assert.Equal(-23, hand.Node.LocalPosition.Y, 2);
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void The_fourth_hand_first_variant_blinks_then_turns_and_hides_eleven_and_a_half_seconds_after_the_call()
    {
        var hand = Hand("hand_3");
        hand.handAnimator(0);
        Assert.Equal(new Vector3(5, -1, 8), hand.Node.LocalPosition);
        game.Wait(4);
        Assert.NotEqual(Color.White, hand.Node.Find("Flesh")!.Get<Sprite>().Color);
        game.Wait(4);
        Assert.NotEqual(-35, hand.Node.LocalAngles.Z, 0);
        // The waits add up to 11.3 seconds with the hand still showing, then 11.7 with it hidden,
        // which encloses the 11.5 of the test's name.
        game.Wait(3.3);
        Assert.True(hand.Node.Active);
        game.Wait(0.4);
        Assert.False(hand.Node.Active);
        Assert.Equal(8, hand.Node.LocalPosition.Z, 2);
    }
}
