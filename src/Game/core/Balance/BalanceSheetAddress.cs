namespace Mall.Game.BalanceSheet;

/// <summary>
/// Builds the export address of one sheet. The identifier and sheet name are escaped, so neither can
/// add a path segment, a query parameter or a fragment to the address.
/// </summary>
public static class BalanceSheetAddress
{
    public const string ExportQuery = "export?format=csv&sheet=";

    /// <exception cref="ArgumentException">The document address is not an http(s) address without query or
    /// fragment, or the identifier or sheet name is empty, or the identifier is a dot segment.</exception>
    public static string Build(string documentAddress, string documentId, string sheetName)
    {
        ArgumentNullException.ThrowIfNull(documentAddress);
        ArgumentException.ThrowIfNullOrEmpty(documentId);
        ArgumentException.ThrowIfNullOrEmpty(sheetName);
        if (!Uri.TryCreate(documentAddress, UriKind.Absolute, out var baseUri)
            || (baseUri.Scheme != Uri.UriSchemeHttp && baseUri.Scheme != Uri.UriSchemeHttps)
            || documentAddress.Contains('?') || documentAddress.Contains('#'))
            throw new ArgumentException($"The document address \"{documentAddress}\" is not an http or https address without query.", nameof(documentAddress));
        // "." and ".." survive escaping and would climb out of the document's path.
        if (documentId is "." or "..")
            throw new ArgumentException($"\"{documentId}\" is not a document identifier.", nameof(documentId));

        var prefix = documentAddress.EndsWith('/') ? documentAddress : documentAddress + "/";
        return prefix + Uri.EscapeDataString(documentId) + "/" + RequestName(sheetName);
    }

    /// <summary>The last part of a sheet's address, which names its request in the log.</summary>
    public static string RequestName(string sheetName) => ExportQuery + Uri.EscapeDataString(sheetName);
}
