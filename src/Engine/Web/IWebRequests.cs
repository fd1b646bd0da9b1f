namespace Mall.Engine.Web;

/// <summary>Fetches text over http or https; failures come back as results, never as exceptions.</summary>
public interface IWebRequests
{
    /// <summary>
    /// GETs <paramref name="url"/> and returns its body as text, or the kind of error that stopped it.
    /// <paramref name="timeout"/> bounds the whole request, body included. Only cancellation through
    /// <paramref name="ct"/> throws (<see cref="OperationCanceledException"/>).
    /// </summary>
    Task<WebTextResult> GetTextAsync(string url, TimeSpan timeout, CancellationToken ct);
}
