namespace Lampkeeper.Game;

/// <summary>The scripted moves of the main camera.</summary>
public partial class CameraManger : Component
{
    public static CameraManger? instance;

    /// <summary>Pans to a point, or goes back to the player.</summary>
    public void CamereaChange(Vector3 endPosition, float time, bool isplayer)
    {
    }

    /// <summary>Glides to an object and follows it.</summary>
    public void CameraMove(Node followTrasn, int fovScale, float time)
    {
    }

    /// <summary>Gives the camera back to the player's follow.</summary>
    public void ReturnToStartPos()
    {
    }

    protected override void OnWake() => instance = this;
}
