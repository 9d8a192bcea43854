using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>How a player fights the ghost of an empty lamp: the yellow talisman struck as each flash shows it.</summary>
internal static class Talisman
{
    private static GhostFlashManager Ghost => GhostFlashManager.instance()!;

    /// <summary>Strikes the talisman once it shows; it shows at a new place in a later flash after each counted strike.</summary>
    public static void Strike(TestGame game, string? shot = null)
    {
        var sign = Ghost.sign!;
        game.WaitUntil(() => sign.Node.ActiveInTree && sign.Color.A >= 0.55f, 15);
        if (shot != null)
        {
            game.Shot(shot);
        }

        var counted = Ghost.DownSignIndex;
        game.Player.Click(sign.Node);
        game.WaitUntil(() => Ghost.DownSignIndex == counted + 1 || Ghost.flashIndex == 0, 2);
    }
}
