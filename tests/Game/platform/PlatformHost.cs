/*
 * Sets up the options for tests that need components but no scene: a data folder that exists, a
 * bundle folder that is only named, and the services a test passes in. Tests fill the folders
 * themselves.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

/// <summary>The game's components with no shell, on an empty data folder and an empty bundle folder.</summary>
public sealed class PlatformHost : TestHost
{
    public const string Version = "Version|1.2;PackageName|org.example.game\nignored";

    /// <summary>
    /// Services come last as params, so a caller that passes them must also give resources; null
    /// there selects the default bundle with Version.txt.
    /// </summary>
    public PlatformHost(Platform platform = Platform.Windows, Bundle? resources = null, params object[] services)
        : base((folder, window) => new()
        {
            Resources = resources ?? TestBundle.Of(("Version.txt", Version)),
            DataPath = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName,
            BundlePath = Path.Combine(folder, "bundles"),
            Assemblies = [GameContent.Assembly, typeof(PlatformHost).Assembly],
            Window = window,
            Platform = platform,
            Services = services,
        })
    {
    }

    /// <summary>
    /// Filtered from the log at each read, so later errors are included.
    /// </summary>
    public IEnumerable<string> Errors => Log.Where(entry => entry.Kind == LogKind.Error).Select(entry => entry.Text);

    /// <summary>A path in the data folder.</summary>
    public string this[string name] => $"{Host.Options.DataPath}/{name}";

    public void Write(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Asserts the result, so a failed write stops the test here and not in a later check.
    /// </summary>
    public void Write(string name, byte[] bytes) => Assert.True(FileTool.CreateFile(this[name], bytes));
}
