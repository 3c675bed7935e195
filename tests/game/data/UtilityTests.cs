/*
 * Checks the stateless text and number helpers of ZTUtilities, which are called directly through
 * the static import. Most cases sit on a boundary, such as a full minute, a full hour or the last
 * digit of the share code alphabet.
 */
using static Gridvale.Data.ZTUtilities;

namespace Gridvale.Game.Tests;

public sealed class UtilityTests : GameFixture
{
    /// <summary>
    /// The smaller unit is padded to two digits and anything below it is dropped: 86,399 seconds
    /// lose their last 59.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m 00s")]
    [InlineData(86_399, "23h 59m")]
    [InlineData(86_400, "1d 00h")]
    public void CountdownsShowTheirTwoLargestUnits(int seconds, string text) =>
        Assert.Equal(text, GetFormattedTimeRemaining(seconds));

    [Fact]
    public void NumbersBecomeTexts()
    {
        Assert.Equal(
            "1st 2nd 3rd 4th 12th 21st 111th -1th",
            string.Join(' ', new[] { 1, 2, 3, 4, 12, 21, 111, -1 }.Select(OrdinalString)));
        // The code has 28 digits, from 2 to Z, so 28 is written as 1 x 28 + 0, "32". A negative id
        // gives an empty text.
        Assert.Equal(["", "2", "Z", "32"], new long[] { -1, 0, 27, 28 }.Select(ConvertQorbitIdToShareCode));
    }

    [Fact]
    public void PartHoursArePaidForAndVersionsCompare()
    {
        // A started part is rounded up: 1 second at 10 an hour costs 1, and 3601 seconds cost 11.
        Assert.Equal([0, 1, 10, 11], new[] { -5, 1, 3600, 3601 }.Select(seconds => CalculatePerHourCost(seconds, 10)));
        // 1.2.3 becomes 65,536 + 2 x 256 + 3 = 66,051. A fourth part is ignored, and a missing or
        // unreadable one counts as 0.
        Assert.Equal(
            [66_051, 66_048, 65_539, 0],
            new[] { "1.2.3.4", "1.2", "1.x.3", null }.Select(ConvertAppVersionToInteger));
    }

    [Fact]
    public void CapitalsLeaveMarkupAlone() =>
        Assert.Equal("WIN <img=gold/> A > B <C", TranslateStringIfRequired("win <img=gold/> a > b <c"));

    /// <summary>
    /// The last character alone is judged, so "$é " passes because it ends in a space.
    /// </summary>
    [Theory]
    [InlineData("a$", true, "a")]
    [InlineData("a!", false, "a")]
    [InlineData("a!", true, "a!")]
    [InlineData("$é ", false, "$é ")]
    public void OnlyTheCharacterJustTypedIsChecked(string typed, bool punctuation, string kept) =>
        Assert.Equal(kept, ValidateInput(typed, punctuation));

    [Fact]
    public void EveryStyleAndPositionHasItsTexts()
    {
        var styles = Enum.GetValues<AthleteStyle>()
            .SelectMany(s => new[] { GetShortStyleString(s), GetLongStyleString(s) });
        var positions = Enum.GetValues<AthletePosition>().SelectMany(p => new[]
        {
            GetPositionStringShort(p), GetPositionStringLong(p), GetPositionStringLong(p, plural: true),
        });

        // GetValues includes END, so that needs texts too. A leading '*' counts as a missing text.
        Assert.DoesNotContain(styles.Concat(positions), text => text.StartsWith('*'));
    }
}
