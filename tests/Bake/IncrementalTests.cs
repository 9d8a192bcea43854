/*
 * Checks that a repeated bake redoes only what is needed, mends damaged output and keeps reporting
 * broken files. Each test starts from the same small content: two bundles whose pictures use
 * different shapes of one shared kit file, and a sound outside both. Bake returns the number
 * rendered, while WrittenBy tells which output files were touched.
 */
using static Lampkeeper.Tests.Baking.ContentFolder;

namespace Lampkeeper.Tests.Baking;

public sealed class IncrementalTests : IDisposable
{
    private readonly ContentFolder content = new ContentFolder()
        .Write("bundles.yaml", "one: { folders: [chapters/1] }\ntwo: { folders: [chapters/2], dependencies: [one] }")
        .Write("common/kit/kit.svg", Kit(radius: 2))
        .Write("common/tap.sound.yaml", "play: wood")
        .Write("chapters/1/dot.svg", SvgOf("<use href='#dot'/>"))
        .Write("chapters/2/box.svg", SvgOf("<use href='#box'/>"));

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyWhatAChangeReachesIsRenderedOrWritten()
    {
        // Three are rendered: the dot, the box and the tap sound. The kit file only lends its
        // shapes.
        Assert.Equal(3, content.Bake());
        var (one, two) = (HashOf("one"), HashOf("two"));
        Assert.Equal("one", Listed("two").GetProperty("dependencies")[0].GetString());
        Assert.Empty(WrittenBy(() => Assert.Equal(0, content.Bake())));

        // Only the circle's radius changes. The box comes from the same file but is itself
        // unchanged, so its picture must not be rendered again.
        content.Write("common/kit/kit.svg", Kit(radius: 3));
        var written = WrittenBy(() => Assert.Equal(1, content.Bake()));

        // Bundle one is written once for each of the three platforms, along with the file named
        // after the platform. Ordinal order puts capitals first, hence iOS after
        // StandaloneWindows.
        Assert.Equal(["Android", "StandaloneWindows", "iOS", "one", "one", "one", "stamp"], written);
        Assert.NotEqual(one, HashOf("one"));
        Assert.Equal(two, HashOf("two"));
    }

    [Fact]
    public void ADamagedBundleIsRestoredFromTheCacheAndAllPlatformsGetTheSameBytes()
    {
        content.Bake();
        var damaged = Path.Combine(content.Output, "bundles/iOS/two");
        File.WriteAllText(damaged, "torn");

        // Nothing is rendered, yet the torn bundle is whole again: its picture comes from the
        // cache.
        Assert.Equal(0, content.Bake());
        Assert.Equal(File.ReadAllBytes(Path.Combine(content.Output, "bundles/Android/two")), File.ReadAllBytes(damaged));
        Assert.NotEmpty(content.Read("chapters/2/box.png", "bundles/iOS/two"));
    }

    [Fact]
    public void AFailedBakeFailsAgainAndReportsEveryFile()
    {
        content.Bake();
        content.Write("a.svg", "<svg").Write("b.sound.yaml", "play: kazoo");

        Assert.Equal(["a.svg", "b.sound.yaml"], content.TryBake().Problems.Select(problem => problem.File));
        // A second run must name both files again; a failure may not be remembered as finished
        // work.
        Assert.Equal(2, content.TryBake().Problems.Count);
    }

    private static string Kit(int radius) =>
        SvgOf($"<defs><circle id='dot' r='{radius}'/><rect id='box' width='4' height='4'/></defs>");

    private System.Text.Json.JsonElement Listed(string bundle) => content
        .ReadJson("AssetBundleManifest.json", "bundles/Android/Android").GetProperty("bundles").GetProperty(bundle);

    private string? HashOf(string bundle) => Listed(bundle).GetProperty("hash").GetString();

    /// <summary>
    /// Backdates the existing output files, runs the bake and returns the sorted names of those
    /// whose time has changed. Files the bake newly creates are not seen, as the list is taken
    /// beforehand. Folders are dropped from the names, so one name can occur several times.
    /// </summary>
    private List<string> WrittenBy(Action bake)
    {
        var longAgo = new DateTime(2001, 1, 1);
        var files = Directory.GetFiles(content.Output, "*", SearchOption.AllDirectories).ToList();
        files.ForEach(file => File.SetLastWriteTime(file, longAgo));
        bake();
        var written = files.Where(file => File.GetLastWriteTime(file) != longAgo);
        return [.. written.Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)];
    }
}
