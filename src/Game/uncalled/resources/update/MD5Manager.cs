using System.Security.Cryptography;
using System.Text;

namespace Lampkeeper.Game;

/// <summary>File checksums, as 32 upper-case hexadecimal digits.</summary>
public sealed class MD5Manager : Singleton<MD5Manager>
{
    private const string Ending = "_md5.dat";

    /// <summary>Null when the file cannot be read.</summary>
    public string? BuildFileMd5(string path)
    {
        string? md5 = null;
        FileTool.Try(() =>
        {
            using var file = File.OpenRead(path);
            md5 = Convert.ToHexString(MD5.HashData(file));
        });
        return md5;
    }

    /// <summary>Whether the file is there with exactly this checksum; lower-case digits never match.</summary>
    public bool Matches(string path, string? md5) => md5 != null && File.Exists(path) && BuildFileMd5(path) == md5;

    /// <summary>Writes a file's checksum beside it.</summary>
    public void SaveMd5(string filePath)
    {
        if (BuildFileMd5(filePath) is { } md5)
        {
            FileTool.CreateFile(filePath + Ending, Encoding.UTF8.GetBytes(md5));
        }
    }

    /// <summary>The checksum written beside a file; empty when there is none.</summary>
    public string GetMd5(string path)
    {
        var md5 = "";
        FileTool.Try(() => md5 = File.ReadAllText(path + Ending));
        return md5;
    }
}
