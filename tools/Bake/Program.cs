/*
 * Runs a bake or a preview from the command line and turns the outcome into an exit code: 0 for
 * success, 1 for content or file errors, 2 for arguments it does not know. Problems reach Report
 * either as a list from a finished bake or as an exception caught here.
 */
using System.Diagnostics;
using Lampkeeper.Bake;

// MSBuild lists an error only when it is written in its own form.
var forMsBuild = args.Contains("--msbuild");
try
{
    // The flag is taken out first, so it may stand anywhere among the arguments.
    return args.Where(argument => argument != "--msbuild").ToArray() switch
    {
        [] => Bake(),
        ["preview", var source, var output] => Show(source, output),
        _ => Usage(),
    };
}
catch (Exception error) when (error.GetBaseException() is ContentException problem)
{
    // The base exception is what counts, because a parallel loop wraps a worker's exception in an
    // AggregateException.
    Report(problem);
    return 1;
}
catch (Exception error) when (error.GetBaseException() is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"bake: error: {error.GetBaseException().Message}");
    return 1;
}

int Bake()
{
    var clock = Stopwatch.StartNew();
    // A variable that is set but empty counts as unset.
    var cache = Environment.GetEnvironmentVariable("LAMPKEEPER_BAKE_CACHE");
    var result = Baker.Run(
        "content",
        Path.Combine("artifacts", "content"),
        string.IsNullOrEmpty(cache) ? Path.Combine("artifacts", "bake-cache") : cache);
    result.Problems.ForEach(Report);
    Console.WriteLine($"content: {result.Baked} baked, {result.Problems.Count} problems, {clock.ElapsedMilliseconds} ms");
    // Listed problems were not thrown, so the exit code has to come from their count.
    return result.Problems.Count == 0 ? 0 : 1;
}

// Problem files are relative to content, hence the prefix in both forms.
void Report(ContentException problem) => Console.Error.WriteLine(forMsBuild
    ? $"{Path.GetFullPath(Path.Combine("content", problem.File))}({problem.Line}): error: {problem.Reason}"
    : $"content/{problem.File}:{problem.Line}: {problem.Reason}");

static int Show(string source, string output)
{
    Preview.Write(source, output);
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Bake [--msbuild]     bakes ./content into ./artifacts/content
               Bake preview FILE.svg OUT.png
               Bake preview FILE.sound.yaml OUT.wav
        """);
    return 2;
}
