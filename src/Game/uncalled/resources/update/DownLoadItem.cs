namespace Lampkeeper.Game;

/// <summary>The download of one file into a folder, under the last segment of its address.</summary>
public abstract class DownLoadItem(string url, string path)
{
    private WebRequest? m_WebRequest;

    public string Url { get; } = url;

    public string SavePath { get; } = path;

    public string FileName { get; } = Uri.UnescapeDataString(url.Split('?', '#')[0].Split('/')[^1]);

    public string FileNameWithoutExt => Path.GetFileNameWithoutExtension(FileName);

    public string FileExt => Path.GetExtension(FileName);

    public string SaveFilePath => $"{SavePath}/{FileName}";

    public bool StartDownLoad { get; private set; }

    /// <summary>Not known before the end: progress comes from the request.</summary>
    public long FileLength => GetLength();

    public long CurLength => GetCurLength();

    /// <summary>Calls back only when the file has been written; a failure is logged and writes nothing.</summary>
    public virtual IEnumerator<Wait> Download(Action? callback = null)
    {
        if (!FileTool.IsPlainName(FileName))
        {
            Log.Error($"Download Error{Url} does not end in a plain file name.");
            yield break;
        }

        var request = m_WebRequest = new(Url);
        StartDownLoad = true;
        yield return request.Done;
        StartDownLoad = false;
        if (request.Body is not { } body)
        {
            Log.Error("Download Error" + request.Error);
        }
        else if (FileTool.CreateFile(SaveFilePath, body))
        {
            callback?.Invoke();
        }
    }

    public virtual float GetProcess() => m_WebRequest?.Progress ?? 0;

    public virtual long GetCurLength() => m_WebRequest?.Received ?? 0;

    public virtual long GetLength() => 0;

    public virtual void Destory()
    {
        m_WebRequest?.Dispose();
        m_WebRequest = null;
    }
}

/// <summary>The download of one file of a patch set.</summary>
public sealed class DownLoadAssetBundle(Patch patch, string path) : DownLoadItem(patch.Url ?? "", path)
{
    public Patch Patch { get; } = patch;

    /// <summary>Otherwise the download would replace some other file, and the patch's own would never be checked.</summary>
    public bool IsNamedLikeItsPatch => FileTool.IsPlainName(FileName) && FileName == Patch.Name;
}

/// <summary>The download of a text file.</summary>
public sealed class DownLoadText(string url, string path) : DownLoadItem(url, path);
