namespace Lampkeeper.Game;

/// <summary>The list of the bundles built into the app.</summary>
public sealed record ABMD5(List<ABMD5Base> ABMD5List)
{
    /// <summary>Null when the bytes are not such a list.</summary>
    public static ABMD5? Read(byte[] bytes) => RecordStream.Read(bytes, root => new ABMD5(
        root.Records(nameof(ABMD5List)).ConvertAll(entry => new ABMD5Base(
            entry.Text(nameof(ABMD5Base.Name)),
            entry.Text(nameof(ABMD5Base.Md5)),
            entry.Number<float>(nameof(ABMD5Base.Size))))));
}

/// <summary>One built-in bundle. Its size is used for progress only.</summary>
public sealed record ABMD5Base(string Name, string Md5, float Size);
