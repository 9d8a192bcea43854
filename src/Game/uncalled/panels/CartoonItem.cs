namespace Lampkeeper.Game;

/// <summary>A comic event that our comics do not place.</summary>
public sealed partial class CartoonItem
{
    /// <summary>Stops a sound of the main camera's, when it plays.</summary>
    public void RecycleAudio(string clipName)
    {
        if (Camera.MainOrNull?.Node is { } camera && camera.Children.Any(child => child.Name == clipName))
        {
            AudioManager.instance()?.RecycleObj(camera, clipName);
        }
    }
}
