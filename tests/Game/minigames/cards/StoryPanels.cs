using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>The peep-show box played by pointer: slides dragged from the counter into the rack, then Look.</summary>
internal static class StoryPanels
{
    private static MakeStoryManager Box => MakeStoryManager.instance!;

    public static Node Slot(int at) => Box.StoryFrameTransform!.Children[at];

    public static Node Holder(int at) => Box.StoryCardParent!.Children[at];

    public static void Look(TestGame game)
    {
        game.Player.Click(Box.DecideBut!);
        game.Step(2);
    }

    /// <summary>He sets out with the oil, walks the snow road, fills the lamp, comes home: slides 3, 1, 0, 2.</summary>
    public static void TellTheStory(TestGame game)
    {
        game.Player.Drag(Holder(3), PhoneControls.DropFor(Slot(0)));
        game.Player.Drag(Holder(1), PhoneControls.DropFor(Slot(1)));
        game.Player.Drag(Holder(0), PhoneControls.DropFor(Slot(2)));
        game.Player.Drag(Holder(2), PhoneControls.DropFor(Slot(3)));
        Look(game);
    }
}
