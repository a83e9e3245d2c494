/*
 * Runs BoundedDownload.GetTextAsync against a HostileServer whose handler writes raw HTTP bytes,
 * and checks that it returns a small text or fails with an IOException. The size limit and the
 * deadline are shared by all the tests. Failing downloads from a server go through Fails, which
 * also measures the time, so a test can tell a refusal on size from one that ran into the
 * deadline. The address tests start no server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Panko.Tests.Platform.Net;

/// <summary>A hostile server on the loopback: huge, endless, slow or lying answers never hold the game.</summary>
public class BoundedDownloadTests
{
    static Task Write(NetworkStream s, string text, CancellationToken t) => HostileServer.Write(s, text, t);

    const int Limit = 64 * 1024;
    static readonly TimeSpan Deadline = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Blocks until the download fails and returns the error with the time the whole call took.
    /// ThrowsAsync wants exactly IOException: a derived type or a bare cancellation fails the test.
    /// </summary>
    static (IOException Error, TimeSpan Took) Fails(HostileServer server)
    {
        var clock = Stopwatch.StartNew();
        var e = Assert.ThrowsAsync<IOException>(() => BoundedDownload.GetTextAsync(server.Url, Limit, Deadline)).GetAwaiter().GetResult();
        return (e, clock.Elapsed);
    }

    [Fact]
    public void A_small_answer_is_returned_as_text()
    {
        using var server = new HostileServer((s, t) => Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 12\r\nConnection: close\r\n\r\n{\"ikona\":[]}", t));
        Assert.Equal("{\"ikona\":[]}", BoundedDownload.GetTextAsync(server.Url, Limit, Deadline).GetAwaiter().GetResult());
    }

    [Fact]
    public void A_declared_length_over_the_limit_is_refused_before_the_body()
    {
        using var server = new HostileServer(async (s, t) =>
        {
            // Only the headers are sent and then the handler waits for disposal, so a client that
            // waited for the body would run into the deadline. Finishing sooner shows that the
            // declared length alone was enough.
            await Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 2147483647\r\n\r\n", t);
            await Task.Delay(Timeout.Infinite, t);
        });
        var (e, took) = Fails(server);
        Assert.Contains("too large", e.Message);
        Assert.True(took < Deadline, took.ToString());
    }

    [Theory]
    [InlineData("Connection: close\r\n")]             // the body ends when the server hangs up
    [InlineData("Transfer-Encoding: chunked\r\n")]
    public void An_undeclared_body_is_cut_off_at_the_limit(string framing)
    {
        bool chunked = framing.Contains("chunked");
        using var server = new HostileServer(async (s, t) =>
        {
            await Write(s, "HTTP/1.1 200 OK\r\n" + framing + "\r\n", t);
            var block = new string('a', 8192);
            // Eight blocks of 8192 make exactly the 65,536 limit, so the ninth goes over it. Once
            // the client hangs up, a write throws and HostileServer ends the handler.
            for (int i = 0; i < 100_000; i++) // 800 MB if nobody stops reading
                await Write(s, chunked ? $"{block.Length:x}\r\n{block}\r\n" : block, t);
        });
        var (e, _) = Fails(server);
        Assert.Contains($"larger than {Limit}", e.Message);
    }

    [Fact]
    public void A_body_dripping_a_byte_at_a_time_ends_at_the_deadline()
    {
        using var server = new HostileServer(async (s, t) =>
        {
            await Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n", t);
            // The full body would take 1000 x 200 ms = 200 s, yet data keeps arriving, so a
            // timeout on idle reads would not end it; the deadline has to cover the whole
            // download.
            for (int i = 0; i < 1000; i++) { await Write(s, "a", t); await Task.Delay(200, t); }
        });
        var (e, took) = Fails(server);
        Assert.Contains("within", e.Message);
        // With a deadline of 2 s this accepts 1.9 to 4 s: ending much earlier would mean that
        // something else stopped the download.
        Assert.InRange(took, Deadline - TimeSpan.FromMilliseconds(100), Deadline + TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void A_server_that_never_answers_ends_at_the_deadline()
    {
        // Not even a status line is sent, so the deadline must also cover the wait for headers.
        using var server = new HostileServer((_, t) => Task.Delay(Timeout.Infinite, t));
        var (_, took) = Fails(server);
        Assert.InRange(took, Deadline - TimeSpan.FromMilliseconds(100), Deadline + TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: ftp://example.org/x\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\n\xff\xfe")]
    [InlineData("not http at all\r\n\r\n")]
    public void Odd_answers_are_io_errors(string answer)
    {
        // Latin1 keeps \xff and \xfe as single bytes, which are not valid UTF-8. The ASCII of
        // Write would turn them into question marks, a readable body.
        using var server = new HostileServer(async (s, t) => await s.WriteAsync(Encoding.Latin1.GetBytes(answer), t));
        Fails(server);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/icon")]
    [InlineData("/relative")]
    [InlineData("")]
    public void Only_web_addresses_are_fetched(string url)
        => Assert.ThrowsAsync<IOException>(() => BoundedDownload.GetTextAsync(url, Limit, Deadline)).GetAwaiter().GetResult();
}
