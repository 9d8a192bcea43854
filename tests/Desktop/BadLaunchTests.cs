/*
 * Starts the real desktop program with something wrong in its arguments or surroundings and
 * expects it to refuse clearly. AssertRefuses waits for the end and demands exit code 1 and a
 * single error line that holds the reason. The tests differ in what they take away: the display,
 * OpenGL, fonts or content.
 */
using Lampkeeper.Bench;

namespace Lampkeeper.Tests.Desktop;

public class BadLaunchTests
{
    /// <summary>
    /// The missing display is a fault in every row, so a bad argument must be noticed before it;
    /// only the row without arguments gets as far as the display. In the second row --seed must not
    /// be taken as the value of --scene.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option \"--fast\"")]
    [InlineData("--scene --seed 1", "--scene needs a value")]
    [InlineData("--platform 2", "--platform takes")]
    [InlineData("--seed 99999999999", "--seed takes")]
    [InlineData("--size 1280", "--size takes")]
    [InlineData("--size 0x720", "--size takes")]
    [InlineData("--data-dir /dev/null/saves", "cannot write to the data folder /dev/null/saves")]
    [InlineData("--data-dir /proc", "cannot write to the data folder /proc")]
    [InlineData("", "no display")]
    public void WithNoDisplayTheFirstMistakeIsNamed(string arguments, string reason) => AssertRefuses(new(null, arguments), reason);

    [Fact]
    public void NoOpenGl()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        AssertRefuses(new(display), "OpenGL is not available");
    }

    [Fact]
    public void NoChineseFont()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        // This configuration names a cache but no font folder, so fontconfig finds no fonts. The
        // variable is set for the started program alone.
        File.WriteAllText(folder["fonts.conf"], $"<fontconfig><cachedir>{folder.Path}</cachedir></fontconfig>");
        AssertRefuses(new(display, adjust: start => start.Environment["FONTCONFIG_FILE"] = folder["fonts.conf"]), "no Chinese font");
    }

    /// <summary>
    /// With null there is no content file at all; the text stands for a file that is present but is
    /// no zip archive.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a bundle")]
    public void MissingOrDamagedContent(string? resources)
    {
        using var display = new VirtualDisplay();
        using var copy = new TempFolder();
        // The program runs from a copy, with bin and content side by side in a temporary folder,
        // so the real content is neither found nor touched.
        var binaries = Directory.CreateDirectory(copy["bin/Desktop/release"]).FullName;
        foreach (var file in new DirectoryInfo(RealProgram.Folder).GetFiles())
        {
            file.CopyTo(Path.Combine(binaries, file.Name));
        }

        if (resources != null)
        {
            Directory.CreateDirectory(copy["content"]);
            File.WriteAllText(copy["content/resources.zip"], resources);
        }

        // The first argument is the path of the program's DLL; replacing it starts the copy.
        AssertRefuses(
            new(display, adjust: start => start.ArgumentList[0] = Path.Combine(binaries, "Lampkeeper.Desktop.dll")),
            "content is missing or damaged");
    }

    /// <summary>
    /// Takes over the program it is given and disposes it, even when an assertion fails.
    /// </summary>
    private static void AssertRefuses(RealProgram program, string reason)
    {
        using (program)
        {
            var (code, errors) = program.WaitForEnd();
            Assert.Contains(reason, Assert.Single(errors));
            Assert.Equal(1, code);
        }
    }
}
