using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>Reading through the comics a stage shows, as a player clicks each page on once it has played.</summary>
public static class Comics
{
    /// <summary>Waits until no comic shows and <paramref name="until"/> holds, turning the page of any comic that waits for a click.</summary>
    public static void ReadComicsUntil(this TestHost game, Func<bool> until, double seconds = 60)
    {
        for (var waited = 0.0; Showing() != null || !until(); waited += 0.1)
        {
            if (waited > seconds)
            {
                throw new TimeoutException($"Still waiting after {seconds} s, past the comics.");
            }

            if (Showing()?.Get<CartoonItem>() is { Next.ActiveInTree: true })
            {
                game.Player.Click(new Vector2(1280, 720));
            }

            game.Wait(0.1);
        }
    }

    private static Node? Showing() => CartoonsManager.instance.IfAlive()?.Node.Children.FirstOrDefault(comic => comic.ActiveInTree);
}
