namespace Mall.Engine.Web;

/// <summary>Why a web request produced no text, so callers can report each cause apart.</summary>
public enum WebErrorKind
{
    /// <summary>The request succeeded.</summary>
    None,

    /// <summary>No answer: the name did not resolve, the connection was refused or dropped, the
    /// request timed out, or the address is not an http or https address.</summary>
    ConnectionError,

    /// <summary>The server answered with a status code other than success.</summary>
    ProtocolError,

    /// <summary>The server answered, but its body could not be read or decoded as text.</summary>
    DataProcessingError,
}
