using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>What the reward service asks of a phone player besides a skip: the wait for a hint page's unlock.</summary>
public static partial class WholeGameSkips
{
    /// <summary>
    /// After a press that asks the reward service for something: on a phone with no free use left, the advert wait
    /// panel watched to its end, when the reward is granted; elsewhere, and with a free use, nothing to wait for.
    /// </summary>
    public static void AwaitReward(this TestGame game)
    {
        if (App.IsPhone && ADWaitPanel.instance()?.content is { ActiveInTree: true } panel)
        {
            game.Shot("phone-reward-wait");
            game.WaitUntil(() => !panel.ActiveInTree, 6);
            game.Step(2);
        }
    }
}
