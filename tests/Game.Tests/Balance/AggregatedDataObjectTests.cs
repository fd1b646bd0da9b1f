/*
 * Checks how name and value rows of a balance sheet are written onto the members of a target
 * object. Read wraps the rows in a small sheet and picks out the parsed data, and Write then
 * converts each value to the member's type. Values are converted in Write, so a bad one passes
 * Read and fails only there.
 */
using System.Globalization;
using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

public sealed class AggregatedDataObjectTests
{
    /// <summary>
    /// The notes and the reader line take rows 1 and 2, so the first row passed in is reported as
    /// row 3.
    /// </summary>
    static AggregatedDataObject Read(string rows) =>
        (AggregatedDataObject)Sheets.Parse("notes\nreader:AggregatedTable,Value\n" + rows)["key"];

    [Fact]
    public void WritesPublicFieldsAndSettablePropertiesByNameAndSkipsTheRest()
    {
        var target = new TestTarget();

        // The lower-case name comes after the proper one, so a match that ignored case would leave
        // 9 instead of 7.25.
        Read("OutsideMoveSpeed,7.25\nCount,-3\nEnabled,TRUE\nTitle,\"Grand, opening\"\n" +
             "Fixed,5\nReadOnlyCount,5\nPrivateCount,5\noutsidemovespeed,9\nUnknown,x\n").Write(target);

        Assert.Equal((7.25f, -3, true, "Grand, opening"), (target.OutsideMoveSpeed, target.Count, target.Enabled, target.Title));
        Assert.Equal((1, 1, 1), (target.Fixed, target.ReadOnlyCount, target.PrivateCount));
    }

    [Theory]
    [InlineData("OutsideMoveSpeed,fast", 3, "\"fast\" is not a valid Single for TestTarget.OutsideMoveSpeed")]
    [InlineData("Title,ok\nCount,1.5", 4, "\"1.5\" is not a valid Int32")]
    [InlineData("Enabled,1", 3, "\"1\" is not a valid Boolean")]
    [InlineData("Count,", 3, "\"\" is not a valid Int32")]
    public void ValueThatDoesNotConvertNamesItsRowAndColumn(string rows, int row, string detail)
    {
        var data = Read(rows + "\n");

        var error = Assert.Throws<BalanceSheetException>(() => data.Write(new TestTarget()));

        // The column is counted from zero here, so 1 is the column the message calls B.
        Assert.Equal((Sheets.Name, row, 1, "AggregatedTable"), (error.Sheet, error.Row, error.Column, error.Reader));
        Assert.Contains(detail, error.Message);
        Assert.Contains($"row {row}, column B", error.Message);
    }

    // A machine set to a comma-decimal culture must still read the sheet's "." decimals, and must not
    // read "1,5" as fifteen.
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void ValuesAreReadCultureNeutrally(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var target = new TestTarget();
            // Parsed under the foreign culture as well, which covers values converted while
            // parsing, such as Rate. German rules would read "7.5" as 75.
            var data = Sheets.Parse(Sheets.Valid);

            data["key"].Write(target);

            Assert.Equal(7.5f, target.OutsideMoveSpeed);
            Assert.Equal(0.5f, ((TestRow)data["level_1"]).Rate);
            Assert.Throws<BalanceSheetException>(() => Read("OutsideMoveSpeed,\"1,5\"\n").Write(new TestTarget()));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
