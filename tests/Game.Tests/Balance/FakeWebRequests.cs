/*
 * Answers every request at once with the result given at construction and records the address,
 * ignoring timeout and cancellation.
 */
using Mall.Engine.Web;

namespace Mall.Game.Tests.Balance;

sealed class FakeWebRequests(WebTextResult answer) : IWebRequests
{
    public List<string> Urls { get; } = [];

    public Task<WebTextResult> GetTextAsync(string url, TimeSpan timeout, CancellationToken ct)
    {
        Urls.Add(url);
        return Task.FromResult(answer);
    }
}
