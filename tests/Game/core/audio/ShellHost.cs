using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

/// <summary>The shipped shell, started: its sound service, camera and listener, on the shipped content.</summary>
public sealed class ShellHost : TestHost
{
    /// <param name="beforeStart">Adds to the scene before the shell's components start.</param>
    public ShellHost(Action? beforeStart = null)
        : base(GameContent.Options)
    {
        GameContent.Start();
        beforeStart?.Invoke();
        Step();
    }

    public AudioManager Audio => AudioManager.instance() ?? throw new InvalidOperationException("The shell has no sound service.");

    public Node Camera => Engine.Camera.Main.Node;

    /// <summary>The idle audio objects' parent.</summary>
    public Node Pool => Audio.AudioTransform;

    public AudioSource? Music => Camera.Find("BGM")?.Get<AudioSource>();

    /// <summary>The one audio object of that name directly under the node.</summary>
    public static AudioSource Playing(Node item, string name) =>
        Assert.Single(item.Children, child => child.Name == name).Get<AudioSource>();
}
