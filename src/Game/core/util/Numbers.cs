using System.Globalization;

namespace Lampkeeper.Game;

/// <summary>Numbers as they stand in tables, scripts and saves, whatever the device's culture.</summary>
public static class Numbers
{
    public static int Int(string text) =>
        TryInt(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a whole number.");

    public static float Float(string text) =>
        TryFloat(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a number.");

    /// <summary>The enum member with this number, which must exist.</summary>
    public static T Member<T>(int number)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), number) ? (T)(object)number : throw new FormatException($"There is no {typeof(T).Name} {number}.");

    public static bool TryInt(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Up to seven significant digits.</summary>
    public static string Text(float value) => value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);
}
