using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>A new game on the shipped content, played up to 阿绡 standing at the gate with control.</summary>
public sealed class Gate : IDisposable
{
    public Gate(Platform platform = Platform.Windows)
    {
        Game = new TestGame(platform);
        Game.StartNewGame();
    }

    public TestGame Game { get; }

    public Player Hand => Game.Player;

    public static MainManager Hub => MainManager.instance;

    public static PlayerManager Xiao => Hub.Player!.Get<PlayerManager>();

    public static float X => Hub.Player!.Position.X;

    public static Vector3 CameraAt => Camera.Main.Node.Position;

    public static bool InRoom(string id) => Hub.Scene?.Name == $"Scene_{id}(Clone)" && Hub.Player is { ActiveInTree: true };

    /// <summary>Where a node of the room stands.</summary>
    public static float Mark(string path) => Hub.Scene!.Find(path)!.Position.X;

    /// <summary>What the story grants later: running, after the workshop door (stage 2 of point 6), and the mask (tool 25).</summary>
    public void Earn(bool run = false, bool mask = false)
    {
        if (run)
        {
            Current.Player.finishedInteractPoint["6"] = ["0", "1", "2"];
        }

        if (mask)
        {
            Hub.GainTool("25");
        }

        Xiao.updateSkillState();
        Game.Step();
    }

    public void Key(Key key, bool down)
    {
        Game.Host.Input.SetKey(key, down);
        Game.Step();
    }

    /// <summary>Holds a key until the player's x passes <paramref name="x"/> (either way), failing after a while.</summary>
    public void WalkTo(float x, Key key)
    {
        var from = X;
        Key(key, true);
        Game.WaitUntil(() => Math.Sign(X - x) != Math.Sign(from - x), 20);
        Key(key, false);
    }

    /// <summary>How far she goes in so many seconds with the key held.</summary>
    public float Distance(Key key, double seconds)
    {
        Key(key, true);
        var from = X;
        Game.Wait(seconds);
        var gone = Math.Abs(X - from);
        Key(key, false);
        return gone;
    }

    /// <summary>Reads on past the talk that a stage opened, on the talk board.</summary>
    public void ReadOn()
    {
        Game.WaitUntil(() => StageManager.instance.stage != null);
        Game.ReadTalks();
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
