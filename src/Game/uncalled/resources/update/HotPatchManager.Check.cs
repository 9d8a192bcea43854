using System.Globalization;

namespace Lampkeeper.Game;

public sealed partial class HotPatchManager
{
    public const string ServerInfoPath = "/ServerData/ServerInfo.json";

    public readonly List<Patch> m_DownLoadList = [];

    /// <summary>The files to download, by name.</summary>
    public readonly Dictionary<string, Patch> m_DownLoadDic = [];

    /// <summary>The checksum that each file of the running pass must have, by name.</summary>
    public readonly Dictionary<string, string> m_DownLoadMD5Dic = [];

    /// <summary>Every patch file considered in this run, needed or not.</summary>
    public readonly List<Patch> m_DownLoadList_NotClear = [];

    public ServerInfo? m_LocalInfo;

    private Component? routineHost;

    /// <summary>No usable server info could be fetched.</summary>
    public event Action? ServerInfoError;

    /// <summary>The server knows a newer app, which only the store can supply.</summary>
    public event Action? NeedToShopUpdate;

    public Pathces? CurrentPatches { get; private set; }

    public int LoadFileCount { get; private set; }

    public float LoadSumSize { get; private set; }

    private Component RoutineHost => routineHost ?? throw new InvalidOperationException("Call Init first.");

    /// <param name="host">Runs the update's and the unpacking's routines.</param>
    public void Init(Component host)
    {
        routineHost = host;
        ReadMD5();
    }

    /// <summary>Asks the server. Unless one of the two events is raised, the callback hears whether files are needed.</summary>
    public void CheckVersion(Action<bool>? hotCallBack = null)
    {
        m_TryDownCount = 0;
        ReadVersion();
        RoutineHost.Run(ReadXml(() =>
        {
            if (m_ServerInfo == null)
            {
                ServerInfoError?.Invoke();
            }
            else if (IsTestVersion())
            {
                hotCallBack?.Invoke(false);
            }
            else if (IsNeedToAppShop())
            {
                NeedToShopUpdate?.Invoke();
                DeleteAllHotPatch();
            }
            else
            {
                PlanUpdate();
                hotCallBack?.Invoke(LoadFileCount > 0);
            }
        }));
    }

    /// <summary>Fetches the server info. Only a usable one replaces the stored copy.</summary>
    public IEnumerator<Wait> ReadXml(Action? callBack)
    {
        // Every checksum comes from this file, so nobody on the way may be able to change it.
        using var request = new WebRequest(BuildSettings.UpdateServer + ServerInfoPath, secureOnly: true);
        yield return request.Done;
        m_ServerInfo = null;
        if (request.Body is not { } body)
        {
            Log.Info("Download Error" + request.Error);
        }
        else if (BinarySerializeOpt.JsonDeserialize<ServerInfo>(body) is { } info
            && NewestVersionOf(info) != null
            && FileTool.CreateFile(m_ServerXmlPath, body))
        {
            m_ServerInfo = info;
        }
        else
        {
            Log.Error("热更配置读取错误！");
        }

        callBack?.Invoke();
    }

    /// <summary>The app is newer than anything the server knows.</summary>
    public bool IsTestVersion() => App.Platform != Platform.Editor && NewestVersionOf(m_ServerInfo) < Number(m_CurVersion);

    public bool IsNeedToAppShop() => NewestVersionOf(m_ServerInfo) > Number(m_CurVersion);

    /// <summary>Whether the patch set has changed since the last completed check.</summary>
    public bool CheckLocalAndServerPatch()
    {
        if (!File.Exists(m_LocalXmlPath))
        {
            return true;
        }

        m_LocalInfo = BinarySerializeOpt.JsonDeserialize<ServerInfo>(m_LocalXmlPath);
        return Number(m_LocalInfo?.Find(m_CurVersion)?.Latest?.Version) is { } local
            && Number(m_GameVersion?.Latest?.Version) is { } server
            && local != server;
    }

    public void ComputeDownload()
    {
        m_DownLoadList.Clear();
        m_DownLoadDic.Clear();
        m_DownLoadMD5Dic.Clear();
        if (m_GameVersion?.Latest is { Files.Count: > 0 } latest)
        {
            CurrentPatches = latest;
            PlatformPatches().ToList().ForEach(AddDownLoadList);
        }
    }

    /// <summary>Lists a file unless it is already there. One with a bad name is listed too, so that the update fails.</summary>
    public void AddDownLoadList(Patch patch)
    {
        if (!m_DownLoadList_NotClear.Exists(known => known.Name == patch.Name))
        {
            m_DownLoadList_NotClear.Add(patch);
        }

        if (IsDownloaded(patch, patch.Md5))
        {
            return;
        }

        m_DownLoadList.Add(patch);
        if (patch.Name != null)
        {
            m_DownLoadDic[patch.Name] = patch;
            m_DownLoadMD5Dic[patch.Name] = patch.Md5 ?? "";
        }
    }

    public Patch? FindPatchByGamePath(string name) => m_DownLoadDic.GetValueOrDefault(name);

    // Versions are compared as decimal numbers, as the server's lists expect: "1.10" is older than "1.9".
    private static decimal? NewestVersionOf(ServerInfo? info) => Number(info?.GameVersion?.LastOrDefault()?.Version);

    private static decimal? Number(string? text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static float SizeOf(Patch patch) => (float)(Number(patch.Size) ?? 0);

    private bool IsDownloaded(Patch patch, string? md5) =>
        FileTool.IsPlainName(patch.Name) && MD5Manager.Instance.Matches($"{m_DownLoadPath}/{patch.Name}", md5);

    private void PlanUpdate()
    {
        SelectPatches();
        ComputeDownload();
        FileTool.Try(() => AtomicFile.Write(m_LocalXmlPath, File.ReadAllBytes(m_ServerXmlPath)));
        LoadFileCount = m_DownLoadList.Count;
        LoadSumSize = m_DownLoadList.Sum(SizeOf);
        if (LoadFileCount > 0)
        {
            // The stored info now names files that are not here; the next start must not select them.
            Settings.Set(NeedsDownloadKey, 1);
        }
    }
}
