/*
 * Builds the input files for the tests in memory. Registry turns entries into a record stream,
 * places it in a bundle and enciphers the result, and Enciphered does the last step alone for
 * ordinary bundles. Stream uses RecordWriter, which walks an object through reflection and writes
 * nested values in place.
 */
using System.Security.Cryptography;
using Lampkeeper.Bake;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

/// <summary>Makes what a publisher's tools would: enciphered bundles and the two lists in MS-NRBF.</summary>
public static class Packages
{
    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    /// <summary>
    /// The marker stays in clear text before the cipher text.
    /// </summary>
    public static byte[] Enciphered(BundleWriter bundle) =>
        [.. "AESEncrypt"u8, .. AES.AESEncrypt(bundle.ToBytes(), BuildSettings.BundlePassword)];

    public static byte[] Enciphered(params (string File, string Text)[] files) =>
        Enciphered(files.Aggregate(new BundleWriter(), (bundle, file) => bundle.Add(file.File, file.Text)));

    /// <summary>A registry entry for an asset named like the last piece of its path.</summary>
    public static ABBase Entry(string path, string bundle, params string[] dependencies) =>
        new(path, Crc32.GetCrc32(path), bundle, path.Split('/')[^1], [.. dependencies]);

    public static byte[] Registry(params ABBase[] entries) => RegistryOf(Stream(new AssetBundleConfig([.. entries])));

    /// <summary>
    /// Takes raw bytes, so that a test can also pack a stored or foreign stream.
    /// </summary>
    public static byte[] RegistryOf(byte[] stream) => Enciphered(new BundleWriter().Add("assetbundleconfig.bytes", stream));

    /// <summary>An object whose properties are texts, numbers and lists, as a record stream.</summary>
    public static byte[] Stream(object root)
    {
        using var stream = new MemoryStream();
        using var writer = new RecordWriter(stream);
        writer.WriteStream(root);
        return stream.ToArray();
    }

    /// <summary>
    /// BinaryWriter suits the format as it is: numbers are little-endian and texts carry a 7-bit
    /// encoded length before their UTF-8 bytes.
    /// </summary>
    private sealed class RecordWriter(Stream output) : BinaryWriter(output)
    {
        /// <summary>
        /// Shares one number space with the object ids, which count up from 1, so it has to stay
        /// out of their reach.
        /// </summary>
        private const int Library = 100_000;

        private int lastId;

        private enum Record : byte
        {
            Header = 0,
            Class = 5,
            Text = 6,
            End = 11,
            Library = 12,
            ObjectArray = 16,
            TextArray = 17,
        }

        public void WriteStream(object root)
        {
            // The first number is the id of the root object. It is 1 because WriteValue(root)
            // takes the first id.
            Begin(Record.Header, 1, -1, 1, 0);
            Begin(Record.Library, Library);
            Write("Tools");
            WriteValue(root);
            Begin(Record.End);
        }

        private void Begin(Record record, params int[] numbers)
        {
            Write((byte)record);
            Array.ForEach(numbers, Write);
        }

        /// <summary>
        /// A value must not be null, since no null record is written and the default case would
        /// fail on it.
        /// </summary>
        private void WriteValue(object value)
        {
            switch (value)
            {
                case int or uint or float:
                    // The dynamic cast picks the GetBytes overload for the actual type at run
                    // time. All three give four bytes without a record header.
                    Write(BitConverter.GetBytes((dynamic)value));
                    break;
                case string text:
                    Begin(Record.Text, ++lastId);
                    Write(text);
                    break;
                case object[] items:
                    // A string[] also matches object[] through array covariance, so the kind of
                    // record is chosen here.
                    Begin(items is string[]? Record.TextArray : Record.ObjectArray, ++lastId, items.Length);
                    Array.ForEach(items, WriteValue);
                    break;
                // Covers lists of reference types only, because covariance does not extend to
                // value types such as int.
                case IReadOnlyList<object> list:
                    WriteClass("List", [("_items", list is List<string> texts ? texts.ToArray() : list.ToArray()), ("_size", list.Count)]);
                    break;
                default:
                    var properties = value.GetType().GetProperties();
                    // The stream names fields, not properties, so Path is written as
                    // <Path>k__BackingField.
                    WriteClass(value.GetType().Name, [.. properties.Select(p => ($"<{p.Name}>k__BackingField", p.GetValue(value)!))]);
                    break;
            }
        }

        /// <summary>
        /// The order is fixed by the format: id, name, member count, member names, type bytes,
        /// primitive codes, library id, and then the values in the same order as the names.
        /// </summary>
        private void WriteClass(string name, List<(string Name, object Value)> members)
        {
            Begin(Record.Class, ++lastId);
            Write(name);
            Write(members.Count);
            members.ForEach(member => Write(member.Name));

            // Each member is a primitive (0) or any object (2); then comes the type code of each primitive.
            var codes = members.ConvertAll(member => member.Value switch { int => 8, float => 11, uint => 15, _ => 0 });
            // For the list class this gives 2 and 0, followed by a single 8, as _items is an
            // object and _size an int.
            codes.ForEach(code => Write((byte)(code == 0 ? 2 : 0)));
            codes.FindAll(code => code != 0).ForEach(code => Write((byte)code));
            Write(Library);
            members.ForEach(member => WriteValue(member.Value));
        }
    }
}
