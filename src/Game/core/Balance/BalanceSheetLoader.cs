using Mall.Engine.Web;
using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// Gets the balance sheet, from the local copy when one is set, otherwise by downloading it, and
/// parses it into a <see cref="Balance"/>. A failed download falls back to
/// <paramref name="fallbackText"/> when there is one, so the game never starts without its economy.
/// </summary>
public sealed class BalanceSheetLoader(
    BalanceSheetSettings sheetSettings,
    IWebRequests web,
    TableReaderRegistry readers,
    ILogger logger,
    string? textAsset = null,
    string? fallbackText = null)
{
    /// <summary>How long a download may take before start-up goes on without it.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(10);

    readonly BalanceSheetParser parser = new(readers);

    public BalanceSheetSettings SheetSettings => sheetSettings;

    /// <summary>The local copy of the sheet; when set, nothing is downloaded.</summary>
    public string? TextAsset => textAsset;

    /// <summary>The parsed sheet, or none when no text was obtained (a failed or empty download).</summary>
    /// <exception cref="BalanceSheetException">The sheet's layout is wrong.</exception>
    public async Task<Balance?> Load(string sheetName, CancellationToken ct = default)
    {
        if (textAsset != null)
            return new Balance(ReadCVS(textAsset, sheetName), logger);
        var text = await DownloadFile(sheetSettings.TableKey, sheetName, ct);
        if (string.IsNullOrEmpty(text) && fallbackText != null)
        {
            logger.LogError("{Name}: the download failed, using the local copy", BalanceSheetAddress.RequestName(sheetName));
            text = fallbackText;
        }

        return string.IsNullOrEmpty(text) ? null : new Balance(ReadCVS(text, sheetName), logger);
    }

    /// <summary>The sheet's text, or none after logging why the download failed.</summary>
    public async Task<string?> DownloadFile(string id, string sheetname, CancellationToken ct = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(sheetname);
        var name = BalanceSheetAddress.RequestName(sheetname);
        string url;
        try
        {
            url = BalanceSheetAddress.Build(sheetSettings.DocumentAddress, id, sheetname);
        }
        catch (ArgumentException e)
        {
            logger.LogError("{Name}: Error: {Error}", name, e.Message);
            return null;
        }

        var result = await web.GetTextAsync(url, DownloadTimeout, ct);
        if (result.Succeeded)
            return result.Text;
        if (result.Error == WebErrorKind.ProtocolError)
            logger.LogError("{Name}: HTTP Error: {Error}", name, result.Message);
        else
            logger.LogError("{Name}: Error: {Error}", name, result.Message);
        return null;
    }

    /// <summary>All tables of a sheet's text, by key.</summary>
    /// <exception cref="BalanceSheetException">The sheet's layout is wrong.</exception>
    public Dictionary<string, IDataObject> ReadCVS(string file, string sheetName) => parser.Parse(file, sheetName);
}
