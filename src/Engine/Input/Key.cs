namespace Lampkeeper.Engine;

/// <summary>A key, by its place on the keyboard.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, BackQuote, LeftShift, LeftControl, LeftAlt,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
