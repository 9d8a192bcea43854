using System.Security.Cryptography;
using System.Text;

namespace Lampkeeper.Bake;

/// <summary>Names data by its content, in 32 hex digits.</summary>
public static class Digest
{
    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);
}
