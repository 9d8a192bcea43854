using Lampkeeper.Game.AssetBundles;

namespace Lampkeeper.Game;

public sealed partial class HotPatchManager
{
    private const string DataBundle = "hotscrpits";
    private const string DataAsset = "DyncDll";

    /// <summary>The bundles built into the app, by name.</summary>
    public readonly Dictionary<string, ABMD5Base> m_PackedMd5 = [];
    public readonly List<string> m_UnPackedList = [];

    private bool hasScanned;

    public bool StartUnPack { get; private set; }

    public float UnPackSumSize { get; private set; }

    public float AlreadyUnPackSize { get; private set; }

    public void ReadMD5()
    {
        m_PackedMd5.Clear();
        if (Assets.Find<TextAsset>("ABMD5") is not { } file || ABMD5.Read(file.ReadBytes()) is not { } list)
        {
            Log.Error("未读取到本地MD5");
            return;
        }

        foreach (var bundle in list.ABMD5List)
        {
            if (FileTool.IsPlainName(bundle.Name))
            {
                m_PackedMd5.TryAdd(bundle.Name, bundle);
            }
            else
            {
                Log.Error($"The bundle \"{bundle.Name}\" is ignored: it is not a plain file name.");
            }
        }
    }

    /// <summary>Whether bundles must be copied. Each run checks once, as the last one may have been cut short.</summary>
    public bool ComputeUnPackFile()
    {
        if (!hasScanned || !Directory.Exists(m_UnPackPath))
        {
            hasScanned = true;
            FileTool.Try(() => Directory.CreateDirectory(m_UnPackPath));
            m_UnPackedList.Clear();
            foreach (var (name, bundle) in m_PackedMd5)
            {
                if (!MD5Manager.Instance.Matches($"{m_UnPackPath}/{name}", bundle.Md5))
                {
                    m_UnPackedList.Add(name);
                    UnPackSumSize += bundle.Size;
                }
            }
        }

        return m_UnPackedList.Count > 0;
    }

    public void StartUnackFile(Action? callBack)
    {
        StartUnPack = true;
        RoutineHost.Run(UnPackToPersistentDataPath(callBack));
    }

    /// <summary>Copies the listed bundles one by one. One that fails is logged, and listed again in the next run.</summary>
    public IEnumerator<Wait> UnPackToPersistentDataPath(Action? callBack)
    {
        foreach (var name in m_UnPackedList.ToArray())
        {
            var source = $"{App.BundlePath}{GetPlatformInfo()}/{name}";
            var reading = Task.Run(() => File.ReadAllBytes(source));
            yield return Wait.For(reading);
            try
            {
                Unpack(name, reading.GetAwaiter().GetResult());
            }
            catch (Exception error) when (error is InvalidDataException || AtomicFile.IsFileError(error))
            {
                Log.Info("UnPack Error" + error.Message);
            }

            AlreadyUnPackSize += m_PackedMd5.GetValueOrDefault(name)?.Size ?? 0;
        }

        callBack?.Invoke();
        StartUnPack = false;
    }

    public float GetUnpackProgress() => Share(AlreadyUnPackSize, UnPackSumSize);

    public string GetPlatformInfo() => "/" + Utility.GetPlatformName();

    private void Unpack(string name, byte[] bytes)
    {
        // The data file goes first: once the bundle is in place, no later run looks at it again.
        if (name != DataBundle || ExtractData(bytes))
        {
            FileTool.CreateFile($"{m_UnPackPath}/{name}", bytes);
        }
    }

    /// <summary>Whatever its name suggests, the file is only stored, never run.</summary>
    private bool ExtractData(byte[] bytes)
    {
        using var bundle = Bundle.Open(bytes);
        return bundle.FindNamed(typeof(TextAsset), DataAsset) is TextAsset data
            ? FileTool.CreateFile($"{m_HotScriptsPath}/{DataAsset}.json", data.ReadBytes())
            : throw new InvalidDataException($"{DataBundle} holds no {DataAsset}.");
    }
}
