namespace Lampkeeper.Game;

/// <summary>The update server's list of app versions, oldest first. It comes from outside: anything may be missing.</summary>
public sealed class ServerInfo
{
    public List<VersionInfo?>? GameVersion;

    public VersionInfo? Find(string? version) =>
        version == null ? null : GameVersion?.Find(entry => entry?.Version == version);
}

/// <summary>One app version and its patch sets, oldest first.</summary>
public sealed class VersionInfo
{
    public string? Version;
    public List<Pathces?>? Pathces;

    /// <summary>The patch set in force.</summary>
    public Pathces? Latest => Pathces?.LastOrDefault();
}

/// <summary>A numbered patch set.</summary>
public sealed class Pathces
{
    public string? Version;
    public string? Des;
    public List<Patch?>? Files;
}

/// <summary>One file of a patch set.</summary>
public sealed class Patch
{
    public string? Name;
    public string? Url;

    /// <summary>Contains the folder name of each platform that the file is for.</summary>
    public string? Platform;

    /// <summary>32 upper-case hexadecimal digits.</summary>
    public string? Md5;

    /// <summary>A decimal number, used for progress only.</summary>
    public string? Size;
}
