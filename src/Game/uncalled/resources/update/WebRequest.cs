using System.Net;

namespace Lampkeeper.Game;

/// <summary>A GET that runs in the background while a routine waits for it. Anything but a whole 200 reply is an error.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource cancel = new(TimeLimit);
    private readonly Task work;
    private long received;
    private long expected;

    /// <param name="secureOnly">Refuses plain HTTP, also as a redirect's end, unless the host is this device.</param>
    public WebRequest(string? address, bool secureOnly = false) => work = Fetch(App.CreateHttpClient(), address, secureOnly);

    /// <summary>How long a whole request may take.</summary>
    public static TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(10000);

    public Wait Done => Wait.For(work);

    /// <summary>Null until the request has succeeded.</summary>
    public byte[]? Body { get; private set; }

    public string? Error { get; private set; }

    public long Received => Interlocked.Read(ref received);

    /// <summary>From 0 to 1. It stays 0 until the end when the server does not say how long the body is.</summary>
    public float Progress =>
        Body != null ? 1 : Interlocked.Read(ref expected) is > 0 and var length ? (float)Received / length : 0;

    public void Dispose() => cancel.Cancel();

    private static void RequireSecure(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback)
        {
            throw new HttpRequestException($"{address} is not an HTTPS address.");
        }
    }

    private async Task Fetch(HttpClient client, string? address, bool secureOnly)
    {
        try
        {
            var uri = new Uri(address ?? "");
            if (secureOnly)
            {
                RequireSecure(uri);
            }

            client.Timeout = Timeout.InfiniteTimeSpan;
            using var reply = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token)
                .ConfigureAwait(false);
            if (secureOnly)
            {
                RequireSecure(reply.RequestMessage?.RequestUri ?? uri);
            }

            Body = reply.StatusCode == HttpStatusCode.OK
                ? await Read(reply.Content).ConfigureAwait(false)
                : throw new HttpRequestException($"HTTP {(int)reply.StatusCode} from {uri}");
        }
        catch (OperationCanceledException)
        {
            Error = "Request timeout";
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException or NotSupportedException)
        {
            Error = error.Message;
        }
        finally
        {
            client.Dispose();
        }
    }

    private async Task<byte[]> Read(HttpContent content)
    {
        Interlocked.Exchange(ref expected, content.Headers.ContentLength ?? 0);
        using var stream = await content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            Interlocked.Add(ref received, count);
        }

        return body.ToArray();
    }
}
