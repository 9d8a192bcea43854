using System.Reflection;

namespace Lampkeeper.Engine;

/// <summary>Everything outside the game that a run depends on.</summary>
public sealed record HostOptions
{
    /// <summary>The built-in resources. The host disposes them.</summary>
    public required Bundle Resources { get; init; }

    /// <summary>The folder for saves, settings and logs. It must exist.</summary>
    public required string DataPath { get; init; }

    /// <summary>The folder that holds a folder of bundles for each platform.</summary>
    public required string BundlePath { get; init; }

    /// <summary>The assemblies, besides the engine, whose components templates may name.</summary>
    public required IReadOnlyList<Assembly> Assemblies { get; init; }

    public required IAppWindow Window { get; init; }

    public Platform Platform { get; init; } = Platform.Windows;

    public int Seed { get; init; }

    /// <summary>The local date and time.</summary>
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;

    /// <summary>Carries web requests; the real network when null.</summary>
    public HttpMessageHandler? Network { get; init; }

    public bool IsOnline { get; init; } = true;

    /// <summary>The system's language as a tag such as "zh-CN".</summary>
    public string SystemLanguage { get; init; } = "zh-CN";

    /// <summary>Objects that the game asks for by type through <see cref="App.Service{T}"/>.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];

    /// <summary>Hears every log line, even while the game has switched logging off.</summary>
    public Action<LogEntry>? OnLog { get; init; }
}
