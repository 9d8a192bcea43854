/*
 * Turns source files into BakedAssets, each with an entry name, a hash and a function that makes
 * its bytes later. Read takes the table files first, then builds the kit and sends the remaining
 * files through AssetsIn, which picks a reader by ending. The results gather in one bag, are
 * sorted by file and lose their duplicates. What goes wrong is collected in Problems, so look
 * there before using the list.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Lampkeeper.Bake;

/// <summary>Finds the assets that the source files describe, without yet rendering any.</summary>
public static class AssetReader
{
    // Raise these whenever the same source would come out differently: they keep stale results out of the cache.
    private const string PictureFormat = "picture 1";
    private const string SoundFormat = "sound 1";

    public static List<BakedAsset> Read(List<SourceFile> files, Problems problems)
    {
        var found = new ConcurrentBag<BakedAsset>(TableBaker.Bake(files.Where(IsRows), problems));
        // A broken kit stops this block before any picture, sound or text is read, while the table
        // assets already in the bag go on.
        problems.Catch(() =>
        {
            var kit = new Kit(files);
            problems.CatchEach(
                files.Where(file => !IsRows(file) && !file.IsIn(Kit.Folder) && file.Name != BundlePlan.FileName),
                file => AssetsIn(file, kit).ForEach(found.Add));
        });

        var assets = new Dictionary<string, BakedAsset>();
        // The bag has no fixed order. Sorting by file settles which file keeps a disputed entry
        // name and which gets the complaint.
        foreach (var asset in found.OrderBy(asset => asset.File, StringComparer.Ordinal))
        {
            if (!assets.TryAdd(asset.Entry, asset))
            {
                problems.Add(new(asset.File, asset.Line, $"{asset.Entry} also comes from {assets[asset.Entry].File}"));
            }
        }

        return [.. assets.Values];
    }

    private static bool IsRows(SourceFile file) => file.Is(".rows.yaml");

    /// <summary>
    /// The recipe case must stand before the plain .yaml one, or recipes would be copied as text.
    /// </summary>
    private static List<BakedAsset> AssetsIn(SourceFile file, Kit kit) => Path.GetExtension(file.Name) switch
    {
        ".svg" => [.. Drawing.AllIn(new SvgFile(file.Text, file.Name), kit).Select(drawing => Picture(file, drawing))],
        ".yaml" when file.Is(RecipeReader.Ending) => [.. RecipeReader.AllIn(file.Parse()).Select(s => Sound(file, s))],
        ".yaml" or ".txt" => [Readable(file)],
        ".json" or ".sksl" => [BakedAsset.Plain(file.Name, file.Name, file.Bytes)],
        var ending => throw new ContentException(file.Name, 1, $"content cannot be made from a '{ending}' file"),
    };

    private static BakedAsset Picture(SourceFile file, Drawing drawing)
    {
        // The font counts only where text is drawn, so another installed face renders just the
        // lettered pictures again.
        var font = drawing.Markup.Contains("<text", StringComparison.Ordinal) ? ContentFont.Face.FamilyName : "";
        var hash = Digest.Of(PictureFormat + font + drawing.Markup);
        return new(PathOf(file, ".svg", drawing.Id) + ".png", file.Name, drawing.Line, hash, () =>
        {
            using var bitmap = Rasteriser.Render(drawing, file.Name);
            return Rasteriser.ToPng(bitmap);
        })
        { Shape = drawing.Shape, IsCostly = true };
    }

    private static BakedAsset Sound(SourceFile file, (string? Key, int Line, SoundRecipe Recipe) sound)
    {
        var entry = PathOf(file, RecipeReader.Ending, sound.Key) + ".wav";
        // Hashing the parsed recipe, not the file, lets the YAML's comments and layout change
        // without a new render.
        var hash = Digest.Of(SoundFormat + JsonSerializer.Serialize(sound.Recipe));
        return new(entry, file.Name, sound.Line, hash, () => Synthesiser.ToWav(sound.Recipe)) { IsCostly = true };
    }

    /// <summary>A file that is copied as it stands, and whose words may end up on the screen.</summary>
    private static BakedAsset Readable(SourceFile file)
    {
        foreach (var (index, line) in file.Text.Split('\n').Index())
        {
            if (ContentFont.Complaint(line) is { } reason)
            {
                throw new ContentException(file.Name, index + 1, reason);
            }
        }

        return BakedAsset.Plain(file.Name, file.Name, file.Bytes);
    }

    /// <summary>
    /// The ending is cut off by length alone, so the name must really end in it: rooms/attic.svg
    /// with the id lamp gives rooms/attic/lamp, and without an id rooms/attic.
    /// </summary>
    private static string PathOf(SourceFile file, string ending, string? id) =>
        file.Name[..^ending.Length] + (id is null ? "" : "/" + id);
}
