/*
 * Pins down how FormatNumber shortens money: below 1,000, negatives included, the digits stay in
 * full; from 1,000 it gives one decimal and K, from 10,000 whole thousands, from 10,000,000 whole
 * millions. 9,999 rounds up to 10.0K, while 99,999 is cut to 99K.
 */
using System.Globalization;
using Mall.Game.Utility;

namespace Mall.Game.Tests.Utility;

public sealed class NumbersExtensionsTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(-1500, "-1,500")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1.0K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(2_500, "2.5K")]
    [InlineData(9_999, "10.0K")]
    [InlineData(10_000, "10K")]
    [InlineData(12_500, "12K")]
    [InlineData(99_999, "99K")]
    [InlineData(100_000, "100K")]
    [InlineData(1_234_567, "1,234K")]
    [InlineData(9_999_999, "9,999K")]
    [InlineData(10_000_000, "10M")]
    [InlineData(12_345_678, "12M")]
    [InlineData(100_000_000, "100M")]
    [InlineData(int.MaxValue, "2,147M")]
    public void Formats_money_by_range(int value, string expected) => Assert.Equal(expected, value.FormatNumber());

    [Fact]
    public void Reads_the_same_in_a_comma_decimal_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the comma and the dot, so formatting by the current culture would give
            // 1,5K.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.5K", 1_500.FormatNumber());
            Assert.Equal("1,234K", 1_234_567.FormatNumber());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
