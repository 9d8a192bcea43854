namespace Lampkeeper.Bench;

/// <summary>Summaries of timings that a few disturbed ones do not sway.</summary>
internal static class Statistics
{
    public static double Median(this IReadOnlyCollection<double> values) => values.Order().ElementAt(values.Count / 2);
}
