/*
 * Turns the command line into an immutable record, or into a LaunchException that says which
 * option is at fault. Parse works through the arguments as a queue: each flag picks a switch arm,
 * which copies the record with one property replaced, and ValueOf takes that flag's value from the
 * same queue. Platform, seed and size then go through parsers of their own, which reject what they
 * cannot read instead of falling back to a default.
 */
using System.Globalization;

namespace Lampkeeper.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public const string Help = """
        usage: ./play [options]
          --scene ID        open one scene, on a throwaway save unless --data-dir is given
          --platform NAME   behave as on windows (the default), editor, android or iphone
          --data-dir DIR    keep saves, settings and logs in DIR
          --seed N          make chance repeatable
          --size WxH        the window's size, such as 1280x720
          --help            show this
        """;

    private const int ShortestSide = 160;
    private const int LongestSide = 8192;

    public bool WantsHelp { get; init; }

    /// <summary>
    /// When this is set and DataDir is null, DataFolder makes a temporary folder and deletes it at
    /// the end.
    /// </summary>
    public string? Scene { get; init; }

    public Platform Platform { get; init; } = Platform.Windows;

    public string? DataDir { get; init; }

    /// <summary>
    /// Null makes HostStarter draw a random seed.
    /// </summary>
    public int? Seed { get; init; }

    public (int Width, int Height)? Size { get; init; }

    /// <exception cref="LaunchException">An option is unknown, or its value is missing or wrong.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var flag))
        {
            // A repeated option overwrites the earlier one: "--seed 1 --seed 2" gives 2.
            options = flag switch
            {
                "--help" => options with { WantsHelp = true },
                "--scene" => options with { Scene = ValueOf(flag) },
                "--platform" => options with { Platform = ParsePlatform(ValueOf(flag)) },
                "--data-dir" => options with { DataDir = ValueOf(flag) },
                "--seed" => options with { Seed = ParseSeed(ValueOf(flag)) },
                "--size" => options with { Size = ParseSize(ValueOf(flag)) },
                _ => throw new LaunchException($"unknown option \"{flag}\"; --help lists the options."),
            };
        }

        return options;

        // A value that starts with two dashes counts as missing, so "--scene --seed 5" reports
        // --scene rather than taking "--seed" as the ID. One dash passes, as in "--seed -5".
        string ValueOf(string flag) => rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
            ? value
            : throw new LaunchException($"{flag} needs a value; --help lists the options.");
    }

    private static Platform ParsePlatform(string text) => text.ToLowerInvariant() switch
    {
        "windows" => Platform.Windows,
        "editor" => Platform.Editor,
        "android" => Platform.Android,
        "iphone" => Platform.IPhone,
        _ => throw new LaunchException($"--platform takes windows, editor, android or iphone, not \"{text}\"."),
    };

    private static int ParseSeed(string text) =>
        Number(text) ?? throw new LaunchException($"--seed takes a whole number, not \"{text}\".");

    /// <summary>
    /// The pattern needs exactly two numbers in range. "1280x" splits into 1280 and an empty text,
    /// which Number turns into null, and null matches no range.
    /// </summary>
    private static (int, int) ParseSize(string text) => Array.ConvertAll(text.Split('x'), Number)
        is [>= ShortestSide and <= LongestSide and int width, >= ShortestSide and <= LongestSide and int height]
        ? (width, height)
        : throw new LaunchException($"--size takes WxH, each from {ShortestSide} to {LongestSide}, not \"{text}\".");

    /// <summary>
    /// Null also stands for a number too large for an int, such as 3000000000.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
