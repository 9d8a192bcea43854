namespace Lampkeeper.Game;

/// <summary>Hooks for a prop's animations that no shipped prop binds.</summary>
public partial class SceneItem
{
    /// <summary>For the prop's animations: plays a sound once under the camera.</summary>
    public void playAudioClip(string clipName) => PlayUnderCamera(clipName);

    /// <summary>For the prop's animations: hides the prop.</summary>
    public void AnimEnd() => Node.SetActive(false);

    /// <summary>For the prop's animations: destroys the prop.</summary>
    public void des() => Node.Destroy();
}
