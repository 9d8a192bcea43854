namespace Lampkeeper.Tests;

/// <summary>The engine alone, with a camera and a scene written in the test.</summary>
public sealed class Sandbox : TestHost
{
    /// <param name="scene">A template; it is instantiated as <see cref="Scene"/>.</param>
    /// <param name="files">Further content files by path, with their endings.</param>
    public Sandbox(string scene = "{}", params (string File, string Text)[] files)
        : this(TestBundle.Of([("scene.yaml", scene), .. files]))
    {
    }

    /// <param name="content">Must hold the template "scene".</param>
    /// <param name="adjust">Changes the options, such as the platform or the seed.</param>
    public Sandbox(Bundle content, Func<HostOptions, HostOptions>? adjust = null)
        : base((folder, window) => (adjust ?? (options => options))(new()
        {
            Resources = content,
            DataPath = folder,
            BundlePath = folder,
            Assemblies = [typeof(Sandbox).Assembly],
            Window = window,
        }))
    {
        new Node("Camera") { LocalPosition = new(0, 0, -Camera.DefaultDistance) }.Add<Camera>();
        Scene = Assets.Load<Template>("scene").Instantiate();
    }

    public Node Scene { get; }

    public Node this[string path] => Scene[path];
}
