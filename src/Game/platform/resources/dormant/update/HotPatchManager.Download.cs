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
        var failed = downLoadAssets.ConvertAll(item => item.Patch).FindAll(patch => !IsDownloaded(patch));
        failed.ForEach(patch => Log.Info($"此文件{patch.Name}MD5校验失败，即将重新下载"));
        if (failed.Count == 0)
        {
            Settings.Set(NeedsDownloadKey, 0);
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
            RoutineHost.Run(StartDownLoadAB(callBack, failed));
        }
    }

    /// <summary>The size fetched in this pass, in the units of the server's list.</summary>
    public float GetLoadSize() =>
        m_AlreadyDownList.Sum(SizeOf) + (m_CurDownload is { } item ? item.GetProcess() * SizeOf(item.Patch) : 0);

    public float GetProgress() => Share(GetLoadSize(), LoadSumSize);

    /// <summary>With nothing to do, all is done.</summary>
    private static float Share(float done, float total) => total > 0 ? done / total : 1;
}
