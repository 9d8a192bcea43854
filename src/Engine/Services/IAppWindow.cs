namespace Lampkeeper.Engine;

/// <summary>What the game may ask of the window it runs in.</summary>
public interface IAppWindow
{
    bool FullScreen { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>Keeps the pointer inside the window.</summary>
    bool CursorConfined { get; set; }

    /// <summary>Opens a page in the system's browser.</summary>
    void OpenUrl(string url);
}
