/*
 * Checks how numbers become short display texts, how they are rounded, and how random hash strings
 * are cut. The formatting tests get their instance from Built, which rebuilds the shared one with
 * the suffixes K and M, so they do not depend on the order in which they run.
 */
using Restorer.App.Common;

namespace Restorer.Game.Tests.Common;

public class NumberTextTests
{
    private static StringExtension Built()
    {
        StringExtension.Build(new List<string> { "K", "M" });
        return StringExtension.Instance!;
    }

    /// <summary>
    /// 1500 is divided once to 1.5 and reads "1.50K", while a value without visible decimals loses
    /// them, as in "2K". The rounding flag matters only below 1000, where 1.5 becomes "1". Negative
    /// numbers are not divided, so -2500 stays whole.
    /// </summary>
    [Theory]
    [InlineData(0d, false, "0")]
    [InlineData(999d, false, "999")]
    [InlineData(1.5d, false, "1.50")]
    [InlineData(1.5d, true, "1")]
    [InlineData(1.005d, false, "1")]
    [InlineData(1500d, false, "1.50K")]
    [InlineData(1500d, true, "1.50K")]
    [InlineData(2000d, false, "2K")]
    [InlineData(999_990d, false, "999.99K")]
    [InlineData(2_500_000d, false, "2.50M")]
    [InlineData(3e9d, false, "3A")]
    [InlineData(4e12d, false, "4B")]
    [InlineData(-1.5d, false, "-1")]
    [InlineData(-2500d, false, "-2500")]
    public void CutFloat_divides_by_thousands_and_adds_the_suffix(double number, bool roundFirstGrade, string expected)
        => Assert.Equal(expected, Built().CutFloat(number, roundFirstGrade));

    [Fact]
    public void CutFloat_stops_at_the_last_suffix()
    {
        // Infinity divided by 1000 is still infinity, so only the end of the suffix list can stop
        // the division.
        var text = Built().CutFloat(double.PositiveInfinity, false);

        Assert.EndsWith("ZZ", text);
    }

    [Fact]
    public void Suffixes_run_from_the_given_ones_through_single_then_double_letters()
    {
        var texts = Built();

        // K and M take the powers 1 and 2, so A is 3, Z is 3 + 25 = 28, AA is 29 and BA is 29 + 26
        // = 55.
        Assert.Equal("1.50A", texts.CutFloat(1.5 * Math.Pow(1000, 3), false));
        Assert.Equal("1.50Z", texts.CutFloat(1.5 * Math.Pow(1000, 28), false));
        Assert.Equal("1.50AA", texts.CutFloat(1.5 * Math.Pow(1000, 29), false));
        Assert.Equal("1.50AB", texts.CutFloat(1.5 * Math.Pow(1000, 30), false));
        Assert.Equal("1.50BA", texts.CutFloat(1.5 * Math.Pow(1000, 55), false));
    }

    /// <summary>
    /// The ceiling goes towards positive infinity: -1.239 becomes -123.9 hundredths, then -123,
    /// which is -1.23.
    /// </summary>
    [Theory]
    [InlineData(1.231, 1.24)]
    [InlineData(-1.239, -1.23)]
    [InlineData(2.0, 2.0)]
    public void RoundUpToTwoDecimals_takes_the_ceiling_at_the_second_decimal(double value, double expected)
        => Assert.Equal(expected, StringExtension.RoundUpToTwoDecimals(value), 10);

    [Theory]
    [InlineData(1.2f, "2")]
    [InlineData(3f, "3")]
    [InlineData(-1.7f, "-1")]
    public void RoundFloat_rounds_up_to_a_whole_number(float value, string expected)
        => Assert.Equal(expected, Built().RoundFloat(value));

    [Fact]
    public void TypeToString_drops_the_namespace()
        => Assert.Equal("NumberTextTests", Built().TypeToString<NumberTextTests>());

    [Fact]
    public void Random_hashes_are_base64_prefixes_up_to_48_characters()
    {
        var full = RandomHash.New(48);

        Assert.Equal(48, full.Length);
        // Base64 packs three bytes into four characters, so 48 characters decode to 36 bytes
        // without padding.
        Assert.Equal(36, Convert.FromBase64String(full).Length);
        Assert.Equal("", RandomHash.New(0));
        Assert.Equal(8, RandomHash.New(8).Length);
        Assert.NotEqual(RandomHash.New(48), RandomHash.New(48));
        Assert.ThrowsAny<ArgumentException>(() => RandomHash.New(49));
    }
}
