using Lampkeeper.Game;
using Lampkeeper.Game.Util;

namespace Lampkeeper.Tests.Core;

/// <summary>The game from its persistent scene, with the log console and the log-file writer on it.</summary>
public sealed class ConsoleHost : TestHost
{
    /// <param name="before">Prepares the data folder before the game starts.</param>
    /// <param name="setUp">Changes the shell before it wakes.</param>
    public ConsoleHost(Action<string>? before = null, Action<Node>? setUp = null)
        : base((folder, window) =>
        {
            before?.Invoke(folder);
            return GameContent.Options(folder, window);
        })
    {
        Assets.Load<Template>("shell/shell").Instantiate(setUp: shell =>
        {
            shell.Name = "Shell";
            setUp?.Invoke(shell);
        });
        Step();
    }

    public LogConsole Console => World.Find<LogConsole>()!;

    public GuiSurface Surface => World.Find<GuiSurface>()!;

    /// <summary>The words in the console's window, top to bottom, as drawn in the last frame.</summary>
    public List<string> Shown => [.. Surface.DrawnWords.Select(drawn => drawn.Words)];

    /// <summary>A file of the data folder.</summary>
    public string this[string name] => Path.Combine(Host.Options.DataPath, name);

    /// <summary>Ends the run, which writes the log files, while the data folder is still there to read.</summary>
    public void End() => Host.Dispose();

    /// <summary>Opens the window with its key and chooses a list by its button.</summary>
    public void Show(string list)
    {
        if (!Console.visible)
        {
            Player.Press(Key.BackQuote);
        }

        ClickWords(list);
    }

    public void ClickWords(string words)
    {
        Step();
        var found = Surface.DrawnWords.FindAll(drawn => drawn.Words == words);
        Assert.True(found.Count == 1, $"\"{words}\" is drawn {found.Count} times among: {string.Join(" | ", Shown)}");
        Player.Click(found[0].Rect.Centre);
    }
}
