using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lampkeeper.Tests;

/// <summary>A real HTTP server on a free loopback port. A path with no reply set gives 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Reply> replies = [];
    private readonly ConcurrentQueue<string> requests = [];
    private readonly X509Certificate2? certificate;

    /// <param name="certificate">Makes it an HTTPS server.</param>
    public LoopbackServer(X509Certificate2? certificate = null)
    {
        this.certificate = certificate;
        listener.Start();
        Address = $"{(certificate == null ? "http" : "https")}://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>Such as "http://127.0.0.1:41234", with no trailing slash.</summary>
    public string Address { get; }

    /// <summary>The paths asked for so far, in order.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    public Reply this[string path]
    {
        set => replies[path] = value;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        try
        {
            while (true)
            {
                _ = Serve(await listener.AcceptTcpClientAsync(stop.Token));
            }
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        try
        {
            await using var stream = await Secure(client.GetStream());
            var reader = new StreamReader(stream);
            var path = (await reader.ReadLineAsync(stop.Token))?.Split(' ')[1] ?? "";
            while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 })
            {
            }

            requests.Enqueue(path);
            var reply = replies.GetValueOrDefault(path) ?? new("Not found") { Status = 404 };
            await Send(stream, reply);
            while (reply.Fault == ReplyFault.Stall && replies[path] == reply)
            {
                await Task.Delay(10, stop.Token);
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or AuthenticationException)
        {
            // The client went away or the test is over.
        }
    }

    private async Task<Stream> Secure(Stream stream)
    {
        if (certificate == null)
        {
            return stream;
        }

        var secure = new SslStream(stream);
        await secure.AuthenticateAsServerAsync(certificate);
        return secure;
    }

    private static async Task Send(Stream stream, Reply reply)
    {
        var headers = string.Concat(reply.Headers.Select(header => header + "\r\n"));
        var head = $"HTTP/1.1 {reply.Status} -\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n{headers}\r\n";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head));
        await stream.WriteAsync(reply.Body.AsMemory(0, reply.Fault == ReplyFault.None ? reply.Body.Length : reply.Body.Length / 2));
    }
}

/// <summary>What a <see cref="LoopbackServer"/> answers for a path.</summary>
public sealed record Reply(byte[] Body)
{
    public Reply(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public int Status { get; init; } = 200;

    /// <summary>Whole lines, such as "Date: Sun, 06 Nov 1994 08:49:37 GMT".</summary>
    public string[] Headers { get; init; } = [];

    public ReplyFault Fault { get; init; }
}

/// <summary>What happens to a reply halfway through its body.</summary>
public enum ReplyFault
{
    None,
    Cut,

    /// <summary>It hangs, and is cut once the path is given another reply.</summary>
    Stall,
}
