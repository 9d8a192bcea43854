using System.Globalization;
using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Desktop;

/// <summary>Starts the game on the baked content. It needs no window, so it can run while one opens.</summary>
internal static class HostStarter
{
    /// <param name="shellBuilt">Called on the starting thread once the shell stands, before the title is built.</param>
    /// <exception cref="LaunchException">There is no font, or the content is missing or damaged.</exception>
    public static Host Start(LaunchOptions launch, string dataPath, IAppWindow window, Action shellBuilt)
    {
        // Finding the font, parsing the shell's templates and running the game's static constructors each take a
        // while, and none needs the others.
        var fontFound = Task.Run(() => Fonts.IsAvailable);
        Host host;
        try
        {
            var options = GameContent.Options(dataPath, window);
            _ = options.Resources.ReadTemplatesAhead(threads: 2);
            Host.RememberStatics([GameContent.Assembly]);
            if (!fontFound.GetAwaiter().GetResult())
            {
                options.Resources.Dispose();
                throw new LaunchException("no Chinese font is installed; on Debian, install fonts-lxgw-wenkai.");
            }

            host = new Host(options with
            {
                Platform = launch.Platform,
                Seed = launch.Seed ?? Random.Shared.Next(),
                SystemLanguage = CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : options.SystemLanguage,
                Services = launch.Scene == null ? options.Services : [.. options.Services, new LaunchScene(launch.Scene)],
                OnLog = ShowTrouble,
            });
            GameContent.Start();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error)
            || error is InvalidDataException or InvalidOperationException or JsonException or ContentException)
        {
            Host.Running?.Dispose();
            throw new LaunchException(
                $"the game's content is missing or damaged; delete {GameContent.Folder} and run ./play again. {error.Message}");
        }

        try
        {
            shellBuilt();

            // The title is built in the first step, which needs no window either.
            host.Step();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static void ShowTrouble(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info)
        {
            Console.Error.Write($"{entry.Kind.ToString().ToLowerInvariant()}: {entry.Text}\n{entry.StackTrace}");
        }
    }
}
