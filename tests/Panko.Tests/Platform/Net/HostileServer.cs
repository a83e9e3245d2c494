/*
 * Accepts loopback connections in a background loop that the constructor starts, and gives each
 * one its own task. That task reads the request head, then passes the raw stream to the serve
 * delegate, which writes the answer itself, status line included. One stop token reaches the
 * accept loop, the reads and the handlers, and Dispose cancels it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Panko.Tests.Platform.Net;

/// <summary>A loopback HTTP server for download tests: answers every connection with its handler until disposed.</summary>
public sealed class HostileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port. Url reads it back, which works because the
    /// constructor has already started the listener.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public HostileServer(Func<NetworkStream, CancellationToken, Task> serve)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient c;
                try { c = await listener.AcceptTcpClientAsync(stop.Token); }
                catch (Exception) { return; }
                _ = Task.Run(async () =>
                {
                    using (c)
                    {
                        var s = c.GetStream();
                        try
                        {
                            // The request is read before answering, because closing a socket with
                            // unread data can reset the connection and lose the answer.
                            await ReadRequest(s, stop.Token);
                            await serve(s, stop.Token);
                        }
                        catch (Exception) { } // the client hung up, as it should
                    }
                });
            }
        });
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/icon";

    /// <summary>
    /// Reads byte by byte up to the blank line (CR LF CR LF) that ends the head; a client that
    /// closes early makes the read return 0 and ends the loop too.
    /// </summary>
    static async Task ReadRequest(NetworkStream s, CancellationToken token)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (await s.ReadAsync(one, token) == 1)
        {
            seen.Add(one[0]);
            if (seen.Count >= 4 && seen[^1] == '\n' && seen[^2] == '\r' && seen[^3] == '\n' && seen[^4] == '\r') return;
        }
    }

    public static Task Write(NetworkStream s, string text, CancellationToken t) => s.WriteAsync(Encoding.ASCII.GetBytes(text), t).AsTask();

    public void Dispose()
    {
        // Cancelling releases handlers parked in an endless delay; they are not awaited here.
        stop.Cancel();
        listener.Stop();
    }
}
