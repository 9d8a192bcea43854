namespace Lampkeeper.Game;

/// <summary>Operations for a view's controls that no shipped view binds.</summary>
public partial class FirstPersonScene
{
    /// <summary>For the view's controls.</summary>
    public void triggerInteractPoint(string iid) => MainManager.instance.additiveTriggerInteractivePoint(iid);

    /// <summary>For the view's controls: plays a sound once under the camera.</summary>
    public void PlayAudio(string audioName) => SceneItem.PlayUnderCamera(audioName);

    /// <summary>For the view's controls.</summary>
    public void quickFinishGame(int gid) => GameManager.instance.IfAlive()?.FinishGame((ConstPara.smallGame)gid, false);
}
