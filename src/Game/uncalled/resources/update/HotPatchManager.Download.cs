namespace Lampkeeper.Game;

public sealed partial class HotPatchManager
{
    /// <summary>How many more passes a file gets after the first.</summary>
    public const int DOWNLOADCOUNT = 4;

    public readonly List<Patch> m_AlreadyDownList = [];

    private DownLoadAssetBundle? m_CurDownload;
    private int m_TryDownCount;

    /// <summary>The update has failed. Carries the names of the files at fault, each followed by ";".</summary>
    public event Action<string>? ItemError;

    /// <summary>Every downloaded file has been verified.</summary>
    public event Action? LoadOver;

    public bool StartDownload { get; private set; }

    /// <summary>One pass over the files, one at a time; <see cref="m_DownLoadList"/> unless others are given.</summary>
    public IEnumerator<Wait> StartDownLoadAB(Action? callBack, List<Patch>? allPatch = null)
    {
        Settings.Set(NeedsDownloadKey, 1);
        m_AlreadyDownList.Clear();
        StartDownload = true;
        var items = (allPatch ?? m_DownLoadList).ConvertAll(patch => new DownLoadAssetBundle(patch, m_DownLoadPath));
        foreach (var item in items)
        {
            m_CurDownload = item;
            if (item.IsNamedLikeItsPatch)
            {
                yield return Wait.For(item.Download());
            }
            else
            {
                Log.Error($"Download Error{item.Url} is not the address of a plain file named \"{item.Patch.Name}\".");
            }

            m_AlreadyDownList.Add(item.Patch);
            item.Destory();
        }

        m_CurDownload = null;
        VerifyMD5(items, callBack);
    }

    /// <summary>Ends the update, or starts another pass over the files that failed.</summary>
    public void VerifyMD5(List<DownLoadAssetBundle> downLoadAssets, Action? callBack)
    {
        // Each file is checked under its patch's own name, so that one fetched from a mismatched address fails.
        var failed = downLoadAssets.ConvertAll(item => item.Patch).FindAll(patch => !IsDownloaded(patch, ExpectedMd5(patch)));
        failed.ForEach(patch => Log.Info($"此文件{patch.Name}MD5校验失败，即将重新下载"));
        if (failed.Count == 0)
        {
            Settings.Set(NeedsDownloadKey, 0);
            m_DownLoadMD5Dic.Clear();
            StartDownload = false;
            GetHotAB();
            callBack?.Invoke();
            LoadOver?.Invoke();
        }
        else if (m_TryDownCount >= DOWNLOADCOUNT)
        {
            // As after a restart, nothing of an unverified set is used.
            m_HotFixDic.Clear();
            StartDownload = false;
            var names = string.Concat(failed.Select(patch => patch.Name + ";"));
            Log.Error($"资源重复下载{DOWNLOADCOUNT}次MD5校验都失败，请检查资源{names}");
            ItemError?.Invoke(names);
        }
        else
        {
            m_TryDownCount++;
            m_DownLoadMD5Dic.Clear();
            failed.FindAll(patch => patch.Name != null).ForEach(patch => m_DownLoadMD5Dic[patch.Name!] = patch.Md5 ?? "");
            RoutineHost.Run(StartDownLoadAB(callBack, failed));
        }
    }

    /// <summary>The size fetched in this pass, in the units of the server's list.</summary>
    public float GetLoadSize() =>
        m_AlreadyDownList.Sum(SizeOf) + (m_CurDownload is { } item ? item.GetProcess() * SizeOf(item.Patch) : 0);

    public float GetProgress() => Share(GetLoadSize(), LoadSumSize);

    /// <summary>A file that the pass was not asked to fetch is held to its patch's checksum.</summary>
    private string? ExpectedMd5(Patch patch) =>
        patch.Name != null && m_DownLoadMD5Dic.TryGetValue(patch.Name, out var md5) ? md5 : patch.Md5;

    /// <summary>With nothing to do, all is done.</summary>
    private static float Share(float done, float total) => total > 0 ? done / total : 1;
}
