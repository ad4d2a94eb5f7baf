using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gravewall.Platform.Tests.Services;

/// <summary>
/// A small HTTP server on 127.0.0.1 for tests: it answers every request with one reply, or holds every
/// request without answering. It stops when disposed, and by itself after <see cref="Lifetime"/>, so a
/// failing test never leaves it running.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource life = new(Lifetime);
    private readonly string? reply;

    private LocalHttpServer(string? reply)
    {
        this.reply = reply;
        listener.Start();
        _ = Serve();
    }

    /// <summary>Answers each request with <paramref name="status"/> and <paramref name="body"/>.</summary>
    public static LocalHttpServer Replying(int status, string reason, string body)
    {
        int length = Encoding.UTF8.GetByteCount(body);
        return new($"HTTP/1.1 {status} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n{body}");
    }

    /// <summary>Takes each request and never answers it.</summary>
    public static LocalHttpServer Stalling() => new(null);

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>The path and query of every request received, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public int Connections => connections;

    private int connections;

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(life.Token);
                Interlocked.Increment(ref connections);
                _ = Handle(client);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        finally
        {
            listener.Stop();
        }
    }

    private async Task Handle(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1024];
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                int read = await stream.ReadAsync(buffer, life.Token);
                if (read == 0)
                    return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            Requests.Enqueue(head.ToString().Split(' ')[1]);
            if (reply is null)
                await Task.Delay(Timeout.Infinite, life.Token);
            else
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), life.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        life.Cancel();
        listener.Stop();
    }
}
