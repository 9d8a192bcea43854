namespace Lampkeeper.Engine;

/// <summary>
/// The player's input in this frame, in screen pixels. On phones the first finger is also the pointer
/// with its left button.
/// </summary>
public static class Input
{
    public static Vector2 Pointer => State.Pointer;

    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>The pointer as a world point in the plane z = 0.</summary>
    public static Vector3 PointerInWorld => Camera.Main.ScreenToWorld(Pointer);

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The fingers on the screen, including those lifted in this frame. Empty on desktops.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>The device's acceleration in units of gravity.</summary>
    public static Vector3 Acceleration => State.Acceleration;

    /// <summary>The direction of the held A, D, W, S and arrow keys, each axis -1, 0 or 1.</summary>
    public static Vector2 Direction => new(
        Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left),
        Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));

    private static InputState State => Host.Current.Input.State;

    public static bool Pressed(MouseButton button = MouseButton.Left) => State.Buttons.Pressed((int)button);

    /// <summary>True from the frame of the press up to, not including, the frame of the release.</summary>
    public static bool Held(MouseButton button = MouseButton.Left) => State.Buttons.Held((int)button);

    public static bool Released(MouseButton button = MouseButton.Left) => State.Buttons.Released((int)button);

    public static bool Pressed(Key key) => State.Keys.Pressed((int)key);

    public static bool Held(Key key) => State.Keys.Held((int)key);

    public static bool Released(Key key) => State.Keys.Released((int)key);

    private static int Axis(Key key, Key other) => Held(key) || Held(other) ? 1 : 0;
}
