using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Game;

/// <summary>
/// Looks after the unpacked and downloaded bundles. The game runs only the start-up check in this file;
/// the update and the unpacking are with the code the game never calls, in src/Game/uncalled/resources.
/// </summary>
public sealed partial class HotPatchManager : Singleton<HotPatchManager>
{
    /// <summary>The setting that holds the app version seen at the last start.</summary>
    public const string VersionKey = "version";

    /// <summary>The setting that is 0 once every downloaded file has been verified.</summary>
    public const string NeedsDownloadKey = "IsNeedDownLoad";

    public readonly string m_UnPackPath = App.DataPath + "/Origin";
    public readonly string m_DownLoadPath = App.DataPath + "/DownLoad";
    public readonly string m_HotScriptsPath = App.DataPath + "/Data";
    public readonly string m_ServerXmlPath = App.DataPath + "/ServerInfo.json";
    public readonly string m_LocalXmlPath = App.DataPath + "/LocalInfo.json";

    /// <summary>The patch files of this version and platform, by name.</summary>
    public readonly Dictionary<string, Patch> m_HotFixDic = [];

    public string? m_CurVersion;
    public string? m_CurPackName;
    public ServerInfo? m_ServerInfo;
    public VersionInfo? m_GameVersion;

    public string? CurVersion => m_CurVersion;

    /// <summary>Drops the bundles that another version left behind, and selects this version's verified patches.</summary>
    public void HotUpdateFilePreLoad()
    {
        ReadVersion();

        // The version is noted only once the folders are gone, so that a failed clearing is tried again.
        if (Settings.GetString(VersionKey) != m_CurVersion && DeleteAllHotPatch())
        {
            Settings.Set(VersionKey, m_CurVersion ?? "");
        }

        if (File.Exists(m_ServerXmlPath) && Settings.GetInt(NeedsDownloadKey, 1) == 0)
        {
            m_ServerInfo = BinarySerializeOpt.JsonDeserialize<ServerInfo>(m_ServerXmlPath);
            SelectPatches();
        }
    }

    /// <summary>Reads the resource "Version", whose first line is "label|version;label|package".</summary>
    public void ReadVersion()
    {
        if (Assets.Find<TextAsset>("Version") is not { } file)
        {
            Log.Error("未读到本地版本！");
            return;
        }

        var fields = file.Text.Split('\n')[0].TrimEnd('\r').Split(';').Select(field => field.Split('|')).ToArray();
        if (fields is [[_, var version, ..], [_, var package, ..], ..])
        {
            (m_CurVersion, m_CurPackName) = (version, package);
        }
    }

    public void GetHotAB()
    {
        m_HotFixDic.Clear();
        foreach (var patch in PlatformPatches())
        {
            if (FileTool.IsPlainName(patch.Name))
            {
                m_HotFixDic.Add(patch.Name, patch);
            }
            else
            {
                Log.Error($"The patch \"{patch.Name}\" is ignored: it is not a plain file name.");
            }
        }
    }

    /// <summary>Where the patched copy of a bundle lies; empty when it has none.</summary>
    public string ComputeABPath(string name) => m_HotFixDic.ContainsKey(name) ? $"{m_DownLoadPath}/{name}" : "";

    /// <summary>True when both bundle folders are gone.</summary>
    public bool DeleteAllHotPatch() => FileTool.DeleteAllFile(m_UnPackPath) & FileTool.DeleteAllFile(m_DownLoadPath);

    private void SelectPatches()
    {
        m_GameVersion = m_ServerInfo?.Find(m_CurVersion) ?? m_GameVersion;
        GetHotAB();
    }

    /// <summary>The current set's files for this platform, the first of each name. The editor takes no patches.</summary>
    private IEnumerable<Patch> PlatformPatches() =>
        App.Platform == Platform.Editor || m_GameVersion?.Latest?.Files is not { } files
            ? []
            : files.OfType<Patch>()
                .Where(patch => patch.Platform?.Contains(Utility.GetPlatformName()) == true)
                .DistinctBy(patch => patch.Name);
}
