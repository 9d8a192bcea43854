using System.Reflection;

namespace Lampkeeper.Game;

/// <summary>Where the baked content lies, and how a host starts the game from it.</summary>
public static class GameContent
{
    private const string Shell = "shell/shell";

    /// <summary>The bake's output, which the build puts beside the folder of all binaries.</summary>
    public static string Folder { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content"));

    public static string ResourcesFile => Path.Combine(Folder, "resources.zip");

    public static Assembly Assembly => typeof(GameContent).Assembly;

    /// <summary>The options of an ordinary run, for a window or a test to adjust.</summary>
    public static HostOptions Options(string dataPath, IAppWindow window) => new()
    {
        Resources = Bundle.Open(ResourcesFile),
        BundlePath = Path.Combine(Folder, "bundles"),
        Assemblies = [Assembly],
        DataPath = dataPath,
        Window = window,
    };

    /// <summary>Loads the one persistent scene into the running host.</summary>
    public static Node Start() => Assets.Load<Template>(Shell).Instantiate(setUp: shell => shell.Name = "Shell");
}
