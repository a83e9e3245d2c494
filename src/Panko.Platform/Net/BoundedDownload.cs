using System.Text;

namespace Panko.Platform;

/// <summary>
/// Fetches a small text over http or https with hard limits: the body is cut off at a size, whether or not
/// the server declares a length (nothing larger is ever buffered), everything (connecting, redirects, headers
/// and body) ends within one deadline, and only a few redirects, all to http or https, are followed.
/// Every failure is an <see cref="IOException"/> saying why.
/// </summary>
public static class BoundedDownload
{
    public const int MaxRedirects = 3;

    /// <summary>The body as UTF-8 text.</summary>
    /// <exception cref="IOException">Refused address, network failure, non-success status, too large, too slow or not UTF-8.</exception>
    public static async Task<string> GetTextAsync(string url, int maxBytes, TimeSpan deadline)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new IOException("only absolute http and https addresses are fetched");
        using var cts = new CancellationTokenSource(deadline);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            MaxAutomaticRedirections = MaxRedirects,
            ConnectTimeout = deadline,
            AutomaticDecompression = System.Net.DecompressionMethods.None, // a small zip bomb stays small
        });
        http.Timeout = Timeout.InfiniteTimeSpan; // the deadline's token rules
        http.MaxResponseContentBufferSize = Math.Max(1, maxBytes);
        try
        {
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new IOException($"the server answered {(int)response.StatusCode}");
            var final = response.RequestMessage?.RequestUri;
            if (final != null && final.Scheme != Uri.UriSchemeHttp && final.Scheme != Uri.UriSchemeHttps) throw new IOException("redirected away from the web");
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
                throw new IOException($"the answer is too large ({declared} bytes, at most {maxBytes})");
            await using var body = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var buffer = new byte[Math.Min(maxBytes + 1, 81920)];
            using var kept = new MemoryStream();
            int n;
            while ((n = await body.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, maxBytes + 1L - kept.Length)), cts.Token).ConfigureAwait(false)) > 0)
            {
                kept.Write(buffer, 0, n);
                if (kept.Length > maxBytes) throw new IOException($"the answer is larger than {maxBytes} bytes");
            }
            try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(kept.GetBuffer(), 0, (int)kept.Length); }
            catch (DecoderFallbackException) { throw new IOException("the answer is not UTF-8 text"); }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            throw new IOException($"no complete answer within {deadline.TotalSeconds:0.#} s");
        }
        // a bad redirect address surfaces as a format or operation error, not as an HTTP one
        catch (Exception e) when (e is HttpRequestException or UriFormatException or InvalidOperationException or NotSupportedException)
        {
            throw new IOException(e.Message, e);
        }
    }
}
