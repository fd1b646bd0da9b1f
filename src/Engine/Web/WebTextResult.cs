using System.Diagnostics.CodeAnalysis;

namespace Mall.Engine.Web;

/// <summary>The outcome of a text request: the text on success, otherwise the kind of error with a message.</summary>
public sealed class WebTextResult
{
    WebTextResult(string? text, WebErrorKind error, int? statusCode, string message)
    {
        Text = text;
        Error = error;
        StatusCode = statusCode;
        Message = message;
    }

    /// <summary>The response body; set only when the request succeeded.</summary>
    public string? Text { get; }

    /// <summary><see cref="WebErrorKind.None"/> on success.</summary>
    public WebErrorKind Error { get; }

    /// <summary>The HTTP status code when the server answered (success or <see cref="WebErrorKind.ProtocolError"/>).</summary>
    public int? StatusCode { get; }

    /// <summary>What went wrong, for the log; empty on success.</summary>
    public string Message { get; }

    [MemberNotNullWhen(true, nameof(Text))]
    public bool Succeeded => Error == WebErrorKind.None;

    public static WebTextResult Success(string text, int statusCode = 200)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new WebTextResult(text, WebErrorKind.None, statusCode, "");
    }

    public static WebTextResult Failure(WebErrorKind error, string message, int? statusCode = null)
    {
        if (error == WebErrorKind.None)
            throw new ArgumentException("A failure needs an error kind.", nameof(error));
        return new WebTextResult(null, error, statusCode, message);
    }

    public override string ToString() => Succeeded ? $"Success ({Text.Length} chars)" : $"{Error}: {Message}";
}
