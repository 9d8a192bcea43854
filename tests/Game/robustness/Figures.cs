namespace Lampkeeper.Tests.Robustness;

/// <summary>The figures of the long runs, one line per case, added to the file that <c>LAMPKEEPER_ROBUSTNESS_REPORT</c> names.</summary>
public static class Figures
{
    public static void Report(string line)
    {
        if (Environment.GetEnvironmentVariable("LAMPKEEPER_ROBUSTNESS_REPORT") is { Length: > 0 } file)
        {
            File.AppendAllText(file, line + "\n");
        }
    }
}
