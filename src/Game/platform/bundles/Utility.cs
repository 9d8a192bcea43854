namespace Lampkeeper.Game.AssetBundles;

/// <summary>Names the folder that holds a platform's bundles; its manifest bundle has the same name.</summary>
public static class Utility
{
    public static string GetPlatformName() => GetPlatformForAssetBundles(App.Platform);

    public static string GetPlatformForAssetBundles(Platform platform) => platform switch
    {
        Platform.Android => "Android",
        Platform.IPhone => "iOS",
        _ => "StandaloneWindows",
    };
}
