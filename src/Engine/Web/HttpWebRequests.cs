/*
 * Performs one GET per call and turns its outcome into a WebTextResult. Argument checks come first
 * and throw; an unusable address then returns a failure before anything is sent. The request runs
 * in two stages, headers and then body, each with its own catch blocks, so the stage that fails
 * decides between ConnectionError and DataProcessingError. One token, linked to the caller's and
 * to a timer, spans both stages.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Mall.Engine.Web;

/// <summary><see cref="IWebRequests"/> over one <see cref="HttpClient"/>, owned and disposed by this instance.</summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    /// <summary>
    /// The client's built-in limit is switched off because each call brings its own; otherwise a
    /// longer timeout passed by a caller would be cut short.
    /// </summary>
    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebTextResult> GetTextAsync(string url, TimeSpan timeout, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(url);
        // InfiniteTimeSpan is -1 ms, so it would fail the sign test and has to be let through by
        // name; CancelAfter takes it as no limit.
        if (timeout <= TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "The timeout must be positive.");
        ct.ThrowIfCancellationRequested();

        // Addresses can come from settings and data; refusing other schemes keeps a request from
        // ever turning into a local file read.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebTextResult.Failure(WebErrorKind.ConnectionError, "Only http and https addresses can be requested.");

        // The timeout bounds network I/O, not game time, so it runs on the real clock.
        using var timeoutSource = CancellationTokenSource.CreateLinkedTokenSource(ct);
        timeoutSource.CancelAfter(timeout);
        var token = timeoutSource.Token;

        HttpResponseMessage response;
        try
        {
            // Returns once the headers are in, leaving the body unread, so a bad status is
            // reported without downloading its body.
            response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            // With ct not cancelled, only the timer can have fired; when ct is cancelled, the
            // filter lets the exception pass to the caller.
            return TimedOut(timeout);
        }
        catch (HttpRequestException e)
        {
            return WebTextResult.Failure(WebErrorKind.ConnectionError, e.Message);
        }

        using (response)
        {
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return WebTextResult.Failure(WebErrorKind.ProtocolError, $"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status);

            try
            {
                // Uses the same token, so the body gets what the headers left: with a 5 s timeout
                // and headers after 3 s, 2 s remain.
                var body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
                return WebTextResult.Success(Decode(body, response.Content.Headers.ContentType), status);
            }
            catch (OperationCanceledException) when (!ct.IsCancellationRequested)
            {
                return TimedOut(timeout);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or DecoderFallbackException or ArgumentException)
            {
                // ArgumentException covers a charset name that GetEncoding does not know. The
                // status is kept, since the server did answer.
                return WebTextResult.Failure(WebErrorKind.DataProcessingError, e.Message, status);
            }
        }
    }

    public void Dispose() => client.Dispose();

    static WebTextResult TimedOut(TimeSpan timeout) =>
        WebTextResult.Failure(WebErrorKind.ConnectionError, $"The request timed out after {timeout.TotalMilliseconds:0} ms.");

    // Strict decoding: a body in the wrong encoding is reported instead of being read as garbled text.
    static string Decode(byte[] body, MediaTypeHeaderValue? contentType)
    {
        // The header may carry the name in quotes, which GetEncoding would not accept.
        var charset = contentType?.CharSet?.Trim('"', ' ');
        var encoding = string.IsNullOrEmpty(charset)
            ? new UTF8Encoding(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true)
            : Encoding.GetEncoding(charset, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        var preamble = encoding.GetPreamble();
        // GetString keeps a byte order mark as a character, so it is skipped here: a 10-byte UTF-8
        // body starting with the 3-byte mark is decoded from index 3, 7 bytes long.
        var start = preamble.Length > 0 && body.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return encoding.GetString(body, start, body.Length - start);
    }
}
