namespace Mall.Game.BalanceSheet;

/// <summary>Where the balance sheet is downloaded from.</summary>
public sealed class BalanceSheetSettings
{
    /// <summary>The spreadsheet service's document address, up to and including "/spreadsheets/d/".</summary>
    public string DocumentAddress { get; set; } = "";

    /// <summary>The online spreadsheet's document identifier.</summary>
    public string TableKey { get; set; } = "";
}
