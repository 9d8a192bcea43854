/*
 * Runs the game from arguments to exit code, with a LaunchException ending as one line on standard
 * error and code 1.
 */
using Lampkeeper.Desktop;

try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Help);
        return 0;
    }

    using var stop = new StopSignal();
    // Disposed before the stop signal, which therefore still catches requests to end during
    // shutdown.
    using var game = new DesktopGame(options);
    game.Run(stop);
    return 0;
}
catch (LaunchException error)
{
    Console.Error.WriteLine($"lampkeeper: {error.Message.ReplaceLineEndings(" ")}");
    return 1;
}
