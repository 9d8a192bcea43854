/*
 * Checks that settings pass from one run to the next and that a damaged file does no more than
 * reset them. A run is one sandbox from Start, and runs within a test share the temporary data
 * folder. A run must be disposed before the test starts another or looks at the files it leaves.
 */
namespace Lampkeeper.Tests.Services;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void SettingsOutliveTheRun()
    {
        using (Start())
        {
            Settings.Set("volume", 0.25f);
            Settings.Set("name", "阿绡");
        }

        using (Start())
        {
            Assert.Equal((0.25f, "阿绡", 3), (Settings.GetFloat("volume"), Settings.GetString("name"), Settings.GetInt("other", 3)));
        }
    }

    /// <summary>
    /// Empty, cut off, not an object, and an object with a value of the wrong kind. In the last row
    /// volume looks readable, but the whole file is still given up.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"volume\": \"0.2")]
    [InlineData("[1]")]
    [InlineData("{\"volume\": \"0.2\", \"name\": {}}")]
    public void ADamagedFileGivesDefaultsAndIsKeptAside(string text)
    {
        File.WriteAllText(data["settings.json"], text);
        using (var box = Start())
        {
            Assert.False(Settings.Has("volume"));
            Assert.Contains(box.LogLines, line => line.Contains("damaged"));
            Settings.Set("volume", 1);
        }

        // Saving the new volume must not touch the copy of the damaged text.
        Assert.Equal(text, File.ReadAllText(data["settings.json.damaged"]));
    }

    private Sandbox Start() => new(TestBundle.Of(("scene.yaml", "{}")), options => options with { DataPath = data.Path });
}
