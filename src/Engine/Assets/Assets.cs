namespace Lampkeeper.Engine;

/// <summary>The built-in resources and the mounted bundles, by content path without ending.</summary>
public static class Assets
{
    public static T? Find<T>(string path)
        where T : Asset => (T?)Host.Current.Assets.Find(typeof(T), path);

    /// <summary>An asset that must exist.</summary>
    public static T Load<T>(string path)
        where T : Asset => Find<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} \"{path}\".");

    /// <summary>Brings a bundle into the game until it is disposed. Its templates need this to be used.</summary>
    public static void Mount(Bundle bundle) => Host.Current.Assets.Mount(bundle);
}
