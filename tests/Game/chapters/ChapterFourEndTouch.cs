using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The fourth act's end on a phone, by touch: the battlefield crossed with a finger kept on the view, turned by a
/// short stroke and lifted to stand, and at the gate his verse as she comes in.
/// </summary>
public sealed class ChapterFourEndTouch : IDisposable
{
    private readonly TestGame game = SavedGame.Continue(
        "4", "4_4", ConstPara.GameMode.hor, ChapterFourEnd.AtItsStart, ChapterFourEnd.AtTheBattlefield, Platform.Android);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Across_the_battlefield_by_a_finger_to_his_verse_at_the_gate()
    {
        game.UseTouchControls();
        var chain = new ChapterFourEndChain(game);
        chain.Battlefield();
        chain.AtTheGate();
        game.Shot("ending-gate-phone");
        Assert.Empty(Input.Touches);
    }
}
