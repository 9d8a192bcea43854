namespace Lampkeeper.Game;

/// <summary>The native side of the Android app, whose methods are called by name.</summary>
public interface IActivityService
{
    object? Call(string method, IReadOnlyList<object> arguments);
}
