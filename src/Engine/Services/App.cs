namespace Lampkeeper.Engine;

/// <summary>The game's view of the device and of the program around it.</summary>
public static class App
{
    public static Platform Platform => Options.Platform;

    /// <summary>The built desktop game or the editor.</summary>
    public static bool IsWindows => Platform is Platform.Windows or Platform.Editor;

    public static bool IsPhone => Platform is Platform.Android or Platform.IPhone;

    /// <summary>The folder for saves, settings and logs, without a trailing separator.</summary>
    public static string DataPath => Options.DataPath;

    /// <summary>The folder that holds each platform's bundles, without a trailing separator.</summary>
    public static string BundlePath => Options.BundlePath;

    public static DateTime Now => Options.Now();

    public static bool IsOnline => Options.IsOnline;

    public static string SystemLanguage => Options.SystemLanguage;

    public static IAppWindow Window => Options.Window;

    /// <summary>Whether the game goes on while its window has lost the focus.</summary>
    public static bool RunInBackground { get; set; }

    private static HostOptions Options => Host.Current.Options;

    /// <summary>The service of this type that the host was given, if any.</summary>
    public static T? Service<T>()
        where T : class => Options.Services.OfType<T>().FirstOrDefault();

    public static HttpClient CreateHttpClient() =>
        Options.Network is { } network ? new HttpClient(network, disposeHandler: false) : new HttpClient();

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => Host.Current.WantsQuit = true;

    /// <summary>Ends the run because it cannot do what it was started for.</summary>
    public static void Fail(string reason) => (Host.Current.Failure, Host.Current.WantsQuit) = (reason, true);
}
