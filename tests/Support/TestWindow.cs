namespace Lampkeeper.Tests;

/// <summary>Stands in for the window and remembers what the game asked of it.</summary>
public sealed class TestWindow : IAppWindow
{
    public bool FullScreen { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorConfined { get; set; }

    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
