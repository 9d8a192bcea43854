namespace Lampkeeper.Bench;

/// <summary>Summaries of timings that a few disturbed ones do not sway.</summary>
internal static class Statistics
{
    public static double Median(this IReadOnlyCollection<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The value that <paramref name="percent"/> of them are at most.</summary>
    public static double Percentile(this IReadOnlyCollection<double> values, double percent) =>
        values.Order().ElementAt(Math.Max(0, (int)Math.Ceiling(percent / 100 * values.Count) - 1));
}
