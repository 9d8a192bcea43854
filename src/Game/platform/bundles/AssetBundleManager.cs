namespace Lampkeeper.Game.AssetBundles;

/// <summary>
/// Loads and unloads the chapter bundles with their dependencies. The state is static; the component only
/// gives it a step each frame.
/// </summary>
public sealed partial class AssetBundleManager : Component
{
    public static BundleManifest? m_AssetBundleManifest;
    public static Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    public static Dictionary<string, BundleDownload> m_DownloadingWWWs = [];

    /// <summary>A bundle that has failed stays failed for the run; the latest reason is kept.</summary>
    public static Dictionary<string, string> m_DownloadingErrors = [];
    public static List<AssetBundleLoadOperation> m_InProgressOperations = [];
    public static Dictionary<string, string[]> m_Dependencies = [];

    public enum LogMode
    {
        All,
        JustErrors,
    }

    public enum LogType
    {
        Info,
        Warning,
        Error,
    }

    public static LogMode logMode { get; set; }

    /// <summary>The folder or address that every bundle name is appended to.</summary>
    public static string BaseDownloadingURL { get; set; } = "";

    /// <summary>The preferred variants of bundles named "base.variant", best first.</summary>
    public static string[] ActiveVariants { get; set; } = [];

    public static BundleManifest AssetBundleManifestObject
    {
        set => m_AssetBundleManifest = value;
    }

    /// <param name="absolutePath">Must end in "/".</param>
    public static void SetSourceAssetBundleURL(string absolutePath) =>
        BaseDownloadingURL = absolutePath + Utility.GetPlatformName() + "/";

    public static AssetBundleLoadManifestOperation Initialize() => Initialize(Utility.GetPlatformName());

    public static AssetBundleLoadManifestOperation Initialize(string manifestAssetBundleName)
    {
        if (World.Find<AssetBundleManager>() == null)
        {
            new Node(nameof(AssetBundleManager)).Add<AssetBundleManager>();
        }

        LoadAssetBundle(manifestAssetBundleName, true);
        return Poll(new AssetBundleLoadManifestOperation(manifestAssetBundleName));
    }

    public static AssetBundleLoadAssetOperation LoadAssetAsync(string assetBundleName, string assetName, Type type) =>
        Poll(new AssetBundleLoadAssetOperationFull(Request(assetBundleName, assetName), assetName, type));

    /// <summary>The bundle, once it and all its dependencies are loaded. The error is its own or a dependency's.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        var needed = WithDependencies(assetBundleName);
        error = needed.Select(m_DownloadingErrors.GetValueOrDefault).FirstOrDefault(text => text != null);
        return error == null && needed.All(m_LoadedAssetBundles.ContainsKey) ? m_LoadedAssetBundles[assetBundleName] : null;
    }

    public static void UnloadAssetBundle(string assetBundleName, bool isUnloadDependencies)
    {
        // A bundle kept for another still needs its own dependencies, and keeps their record.
        if (UnloadAssetBundleInternal(assetBundleName) && isUnloadDependencies)
        {
            UnloadDependencies(assetBundleName);
        }
    }

    public static void Log(LogType logType, string text)
    {
        if (logType == LogType.Error)
        {
            Engine.Log.Error("[AssetBundleManager] " + text);
        }
        else if (logMode == LogMode.All)
        {
            Engine.Log.Info("[AssetBundleManager] " + text);
        }
    }

    /// <summary>Whether waiting for a bundle can still lead anywhere.</summary>
    internal static bool IsAwaited(string assetBundleName) => WithDependencies(assetBundleName).Any(m_DownloadingWWWs.ContainsKey);

    protected override void OnUpdate()
    {
        if (m_DownloadingWWWs.Count > 0)
        {
            CollectDownloads();
        }

        for (var i = 0; i < m_InProgressOperations.Count; i++)
        {
            if (!m_InProgressOperations[i].Update())
            {
                m_InProgressOperations.RemoveAt(i--);
            }
        }
    }

    private static string[] WithDependencies(string name) => [name, .. m_Dependencies.GetValueOrDefault(name, [])];

    private static T Poll<T>(T operation)
        where T : AssetBundleLoadOperation
    {
        // With no manifest nothing was requested and there may be no component to poll: the operation ends now.
        if (m_AssetBundleManifest != null || operation is AssetBundleLoadManifestOperation || operation.Update())
        {
            m_InProgressOperations.Add(operation);
        }

        return operation;
    }

    private static void CollectDownloads()
    {
        foreach (var (name, download) in m_DownloadingWWWs.Where(entry => entry.Value.IsDone).ToList())
        {
            m_DownloadingWWWs.Remove(name);
            if (download.Open(out var error) is { } bundle)
            {
                Assets.Mount(bundle);
                m_LoadedAssetBundles[name] = new(bundle);
            }
            else
            {
                m_DownloadingErrors[name] = error != null
                    ? $"Failed downloading bundle {name} from {download.Location}: {error}"
                    : $"{name} is not a valid asset bundle.";
            }
        }
    }

    /// <summary>False when the bundle stays, because a bundle loaded or on its way depends on it.</summary>
    private static bool UnloadAssetBundleInternal(string name)
    {
        if (GetLoadedAssetBundle(name, out _) is not { } loaded)
        {
            return true;
        }

        if (DependentOf(name) is { } dependent)
        {
            loaded.m_ReferencedCount = Math.Max(1, loaded.m_ReferencedCount - 1);
            Log(LogType.Info, $"{name} stays loaded, as {dependent} depends on it");
            return false;
        }

        // Only one chapter is in use at a time, so what is left are repeated requests, not users.
        if (--loaded.m_ReferencedCount != 0)
        {
            Engine.Log.Info($"包体引用没清理完:{loaded.m_ReferencedCount}");
        }

        loaded.m_AssetBundle.Dispose();
        m_LoadedAssetBundles.Remove(name);
        Log(LogType.Info, name + " has been unloaded successfully");
        return true;
    }

    private static string? DependentOf(string name) => m_Dependencies
        .Where(entry => entry.Key != name && entry.Value.Contains(name))
        .Select(entry => entry.Key)
        .FirstOrDefault(other => m_LoadedAssetBundles.ContainsKey(other) || m_DownloadingWWWs.ContainsKey(other));

    private static void UnloadDependencies(string name)
    {
        if (m_Dependencies.Remove(name, out var dependencies))
        {
            foreach (var dependency in dependencies)
            {
                UnloadAssetBundleInternal(dependency);
            }
        }
    }
}
