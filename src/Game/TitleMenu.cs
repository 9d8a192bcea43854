namespace Lampkeeper.Game;

/// <summary>What the title screen's buttons do.</summary>
public sealed class TitleMenu : Component
{
    public void Quit() => App.Quit();
}
