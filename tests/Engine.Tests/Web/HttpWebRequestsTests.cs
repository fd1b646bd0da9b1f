/*
 * Exercises the HTTP text client against real loopback servers and checks which error kind each
 * outcome is reported as. A connection that fails or times out, a status such as 404 or 500, and a
 * body that can't be read as text each have their own kind. Cancellation is the exception: it must
 * throw rather than come back as a result. The test framework creates the class anew for each
 * case, so each has its own client, released by Dispose.
 */
using System.Text;
using Mall.Engine.Web;

namespace Mall.Engine.Tests.Web;

public sealed class HttpWebRequestsTests : IDisposable
{
    // A bound on the failure cases that would otherwise wait forever; nothing is asserted about time.
    static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);
    /// <summary>
    /// For cases that must end by themselves, so that a slow machine does not turn them into
    /// timeouts.
    /// </summary>
    static readonly TimeSpan LongTimeout = TimeSpan.FromMinutes(1);

    readonly HttpWebRequests web = new();

    public void Dispose() => web.Dispose();

    /// <summary>
    /// Columns are status, content type, body in hex, expected kind and expected text. An empty
    /// body with status 200 is a success with empty text, while failures carry null. The byte order
    /// mark ef bb bf must not appear in the text, and c3 followed by 28 is malformed UTF-8, which
    /// must be reported rather than replaced.
    /// </summary>
    public static TheoryData<int, string, string, WebErrorKind, string?> Answers => new()
    {
        { 200, "text/csv; charset=utf-8", "612c620a312c32", WebErrorKind.None, "a,b\n1,2" },
        { 200, "text/csv", "efbbbf7265616465723a", WebErrorKind.None, "reader:" },
        { 200, "text/plain; charset=iso-8859-1", "636166e9", WebErrorKind.None, "café" },
        { 200, "text/plain", "", WebErrorKind.None, "" },
        { 200, "text/csv; charset=utf-8", "61c328", WebErrorKind.DataProcessingError, null },
        { 200, "text/csv; charset=no-such-charset", "6162", WebErrorKind.DataProcessingError, null },
        { 404, "text/html", "6e6f", WebErrorKind.ProtocolError, null },
        { 500, "text/html", "", WebErrorKind.ProtocolError, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task AnswersAreReportedByKind(int status, string contentType, string bodyHex, WebErrorKind expected, string? text)
    {
        using var server = LoopbackServers.Answering(status, contentType, Convert.FromHexString(bodyHex), out var url);

        var result = await web.GetTextAsync(url, LongTimeout, CancellationToken.None);

        Assert.Equal(expected, result.Error);
        Assert.Equal(text, result.Text);
        Assert.Equal(expected == WebErrorKind.None, result.Succeeded);
        if (expected == WebErrorKind.ProtocolError)
        {
            Assert.Equal(status, result.StatusCode);
            Assert.Contains(status.ToString(), result.Message);
        }
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/sheet")]
    [InlineData("/export?format=csv")]
    [InlineData("not an address")]
    [InlineData("")]
    public async Task OnlyHttpAddressesAreRequested(string url)
    {
        var result = await web.GetTextAsync(url, ShortTimeout, CancellationToken.None);

        Assert.Equal(WebErrorKind.ConnectionError, result.Error);
        Assert.Null(result.Text);
        Assert.Contains("http", result.Message);
    }

    [Fact]
    public async Task RefusedConnectionIsAConnectionError()
    {
        // The port was released again before the request, so the connection is refused and there
        // is no status to report.
        var url = $"http://127.0.0.1:{LoopbackServers.FreePort()}/sheet";

        var result = await web.GetTextAsync(url, LongTimeout, CancellationToken.None);

        Assert.Equal(WebErrorKind.ConnectionError, result.Error);
        Assert.Null(result.StatusCode);
    }

    [Fact]
    public async Task ServerThatNeverAnswersTimesOutAsAConnectionError()
    {
        // The connection itself succeeds through the listener's backlog, so it is the wait for an
        // answer that runs out.
        var server = LoopbackServers.Silent(out var url);
        try
        {
            var result = await web.GetTextAsync(url, ShortTimeout, CancellationToken.None);

            Assert.Equal(WebErrorKind.ConnectionError, result.Error);
            Assert.Contains("timed out", result.Message);
        }
        finally { server.Stop(); }
    }

    [Fact]
    public async Task BodyCutShortIsADataProcessingError()
    {
        var server = LoopbackServers.CuttingBodyShort(out var url);
        try
        {
            var result = await web.GetTextAsync(url, LongTimeout, CancellationToken.None);

            Assert.Equal(WebErrorKind.DataProcessingError, result.Error);
            // The status line arrived before the body broke off, so the status is still known.
            Assert.Equal(200, result.StatusCode);
        }
        finally { server.Stop(); }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task CancellationThrowsInsteadOfReportingAnError(bool cancelBeforeStart)
    {
        var server = LoopbackServers.Silent(out var url);
        try
        {
            using var cancel = new CancellationTokenSource();
            if (cancelBeforeStart) cancel.Cancel();

            // The call sits outside the assertion, so even an already cancelled token must surface
            // through the returned task, not as an exception from the call itself.
            var request = web.GetTextAsync(url, LongTimeout, cancel.Token);
            cancel.Cancel();

            // Accepts derived types too, such as TaskCanceledException.
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => request);
        }
        finally { server.Stop(); }
    }
}
