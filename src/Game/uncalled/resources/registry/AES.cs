using System.Security.Cryptography;
using System.Text;

namespace Lampkeeper.Game;

/// <summary>
/// The bundle cipher: AES-256-CBC with the salt and IV of <see cref="BuildSettings"/>. An enciphered file is
/// <see cref="AESHead"/> followed by the cipher text.
/// </summary>
public static class AES
{
    public const string AESHead = "AESEncrypt";

    private static readonly byte[] Head = Encoding.UTF8.GetBytes(AESHead);

    private static byte[] IV => Convert.FromBase64String(BuildSettings.BundleIV);

    /// <summary>PBKDF1 with SHA-1 and 100 rounds, extended to 32 bytes. The file format fixes this choice.</summary>
    public static byte[] DeriveKey(string key)
    {
        using var derived = new PasswordDeriveBytes(key, Convert.FromBase64String(BuildSettings.BundleSalt), "SHA1", 100);
        return derived.GetBytes(32);
    }

    public static byte[] AESEncrypt(byte[] bytes, string key)
    {
        using var cipher = Cipher(bytes.Length > 0 ? key : throw new ArgumentException("明文不得为空"));
        return cipher.EncryptCbc(bytes, IV);
    }

    public static byte[] AESDecrypt(byte[] bytes, string key)
    {
        using var cipher = Cipher(bytes.Length > 0 ? key : throw new ArgumentException("密文不得为空"));
        return cipher.DecryptCbc(bytes, IV);
    }

    /// <summary>The cipher text is Base64.</summary>
    public static string AESEncrypt(string text, string key) => Convert.ToBase64String(AESEncrypt(Encoding.UTF8.GetBytes(text), key));

    public static string AESDecrypt(string text, string key) => Encoding.UTF8.GetString(AESDecrypt(Convert.FromBase64String(text), key));

    /// <summary>A file's plain content. Null when it is missing, not enciphered or unreadable.</summary>
    public static byte[]? AESFileByteDecrypt(string path, string key) =>
        Transform(path, bytes => bytes.AsSpan().StartsWith(Head) ? AESDecrypt(bytes[Head.Length..], key) : null);

    /// <summary>Enciphers a plain file in place. On any failure the file stays as it was.</summary>
    public static void AESFileEncrypt(string path, string key) =>
        Replace(path, Transform(path, bytes => bytes.AsSpan().StartsWith(Head) ? null : [.. Head, .. AESEncrypt(bytes, key)]));

    /// <summary>Deciphers an enciphered file in place. On any failure the file stays as it was.</summary>
    public static void AESFileDecrypt(string path, string key) => Replace(path, AESFileByteDecrypt(path, key));

    private static Aes Cipher(string key)
    {
        var derived = DeriveKey(key != "" ? key : throw new ArgumentException("密钥不得为空"));
        var cipher = Aes.Create();
        cipher.Key = derived;
        return cipher;
    }

    private static byte[]? Transform(string path, Func<byte[], byte[]?> change)
    {
        try
        {
            return File.Exists(path) ? change(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException || AtomicFile.IsFileError(error))
        {
            Log.Error(error.Message);
            return null;
        }
    }

    private static void Replace(string path, byte[]? bytes)
    {
        if (bytes != null)
        {
            FileTool.CreateFile(path, bytes);
        }
    }
}
