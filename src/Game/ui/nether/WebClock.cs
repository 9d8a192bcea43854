using System.Net.Http.Headers;

namespace Lampkeeper.Game;

/// <summary>
/// The date of a web page's answer, read in the background while a routine waits. Without an address, without an
/// answer or with an answer in error the device's clock stands in; so it does for an answer with no date or one that
/// cannot be read, which is logged.
/// </summary>
public static class WebClock
{
    /// <summary>How long a request may take before the device's clock stands in.</summary>
    public static TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Waits for the page's date and hands the current time to <paramref name="use"/>.</summary>
    public static IEnumerator<Wait> Read(string address, Action<DateTime> use)
    {
        Log.Info("开始获取服务器时间... 获取地址是: " + address);
        var now = App.Now;
        if (address != "")
        {
            var request = Fetch(address);
            yield return Wait.For(request);
            if (request.Result is { } answer)
            {
                if (answer.Date is not { Length: > 0 } date)
                {
                    Log.Error("没有获取到key为DATE对应的Value值...");
                }
                else if (TimeManager.FormattingGMT(date) is var read && read != DateTime.MinValue)
                {
                    now = read;
                    Log.Info(date + " ，转换后的网络时间：" + now);
                }
            }
        }

        use(now);
    }

    // Null when the request failed.
    private static async Task<Answer?> Fetch(string address)
    {
        try
        {
            using var client = App.CreateHttpClient();
            client.Timeout = TimeLimit;
            using var reply = await client.GetAsync(new Uri(address)).ConfigureAwait(false);
            return reply.IsSuccessStatusCode ? new(DateOf(reply.Headers)) : null;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or UriFormatException or InvalidOperationException)
        {
            Log.Info("The web clock is not answering; the device's clock stands in: " + error.Message);
            return null;
        }
    }

    // Header names are compared without regard to case.
    private static string? DateOf(HttpResponseHeaders headers) =>
        headers.NonValidated.TryGetValues("DATE", out var values) ? values.FirstOrDefault() : null;

    private sealed record Answer(string? Date);
}
