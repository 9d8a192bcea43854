namespace Lampkeeper.Game;

/// <summary>Quits the game when Escape (the back key on Android) is pressed while its node is active.</summary>
public sealed class QuitScript : Component
{
    protected override void OnUpdate()
    {
        if (Input.Pressed(Key.Escape))
        {
            App.Quit();
        }
    }
}
