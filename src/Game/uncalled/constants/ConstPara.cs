namespace Lampkeeper.Game;

public sealed partial class ConstPara
{
    /// <summary>Where scene bundles beside the app would lie. Chapters are read from their own bundles instead.</summary>
    public static string LoadSceneABDataPath => App.BundlePath + "/SceneData";

    public static void Init() => Log.Info("Init ConsPara");
}
