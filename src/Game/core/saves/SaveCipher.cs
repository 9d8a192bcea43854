/*
 * Turns a save's JSON text into the Base64 text kept on disk, and back. Encrypt and Decrypt mirror
 * each other, so a change to the mark, key, IV or mode must reach both, and slots already written
 * under the old form stop loading.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lampkeeper.Game;

/// <summary>A save on disk: UTF-8 with a byte-order mark, under AES-128-CBC with the build's key, as Base64.</summary>
internal static class SaveCipher
{
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// Malformed bytes throw instead of becoming replacement characters. The decoder's exception is
    /// an ArgumentException, which SaveDocument.IsDamage counts as damage.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static byte[] IV => Encoding.ASCII.GetBytes(DataManager.IV);

    public static string Encrypt(string plainText)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var aes = Create();
        return Convert.ToBase64String(aes.EncryptCbc(StrictUtf8.GetBytes(ByteOrderMark + plainText), IV));
    }

    public static string Decrypt(string cipherText)
    {
        var bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length == 0)
        {
            throw new ArgumentException("There is nothing to decipher.", nameof(cipherText));
        }

        using var aes = Create();
        return WithoutMark(StrictUtf8.GetString(aes.DecryptCbc(bytes, IV)));
    }

    public static string WithoutMark(string text) => text.StartsWith(ByteOrderMark) ? text[1..] : text;

    private static Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(DataManager.Key);
        return aes;
    }
}
