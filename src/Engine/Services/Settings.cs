/*
 * Keeps each value as text in the current host's SettingsFile; the typed getters parse and the
 * typed setters format in the invariant culture, so a saved number reads back the same under any
 * system language.
 */
using System.Globalization;

namespace Lampkeeper.Engine;

/// <summary>Device-wide values by key, kept between runs.</summary>
public static class Settings
{
    private static SettingsFile File => Host.Current.Settings;

    public static bool Has(string key) => File.Get(key) != null;

    public static string GetString(string key, string fallback = "") => File.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(File.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// Text that parses to NaN or infinity gives the fallback, just as a missing key or unparsable
    /// text does.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(File.Get(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public static void Set(string key, string value) => File.Set(key, value);

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => File.Set(key, null);
}
