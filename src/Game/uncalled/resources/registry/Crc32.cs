using System.Text;

namespace Lampkeeper.Game;

/// <summary>The CRC-32 (ISO-HDLC) of a text's UTF-8 bytes, by which assets and bundles are keyed.</summary>
public static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(index => TableEntry((uint)index))];

    public static uint GetCrc32(string msg)
    {
        var crc = uint.MaxValue;
        foreach (var value in Encoding.UTF8.GetBytes(msg))
        {
            crc = crcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static uint TableEntry(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            value = (value >> 1) ^ ((value & 1) * Polynomial);
        }

        return value;
    }
}
