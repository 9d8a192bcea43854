namespace Lampkeeper.Engine;

/// <summary>The run's seeded source of chance.</summary>
public static class Rng
{
    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? Host.Current.Random.Next(min, max) : min;

    public static float Range(float min, float max) => min + ((max - min) * Host.Current.Random.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
