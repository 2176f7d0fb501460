using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class AnnotatedLocTests
{
    // A midpoint or value of exactly 0 is not good news for one who wants it positive; a range that starts below 0 is
    // still good news when its midpoint is above.
    [Theory]
    [InlineData(-4f, 2f, false, true)]
    [InlineData(-4f, 2f, true, false)]
    [InlineData(-2f, 2f, true, false)]
    [InlineData(-2f, 2f, false, true)]
    [InlineData(1f, 3f, true, true)]
    [InlineData(-1f, 3f, true, true)]
    [InlineData(-1f, 3f, false, false)]
    public void A_range_is_judged_by_its_midpoint(float min, float max, bool wantsPositive, bool favourable)
    {
        var note = new RangeAnnotatedLoc(LocId.Missing, min, max, wantsPositive);

        Assert.Equal(favourable ? Palette.HappyGreen : Palette.ScaryRed, note.GetColor());
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(-3, false, true)]
    public void A_value_is_good_news_from_one_up(int value, bool wantsPositive, bool favourable) =>
        Assert.Equal(
            favourable ? Palette.HappyGreen : Palette.ScaryRed,
            new ValueAnnotatedLoc(LocId.Missing, value, wantsPositive).GetColor()
        );

    // The player's language writes its own comma and minus, which a parameter must not take up.
    [Fact]
    public void Parameters_are_plain_numbers_with_a_point()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            Assert.Equal(["-1.5", "2"], new RangeAnnotatedLoc(LocId.Missing, -1.5f, 2f, true).GetParams());
            Assert.Equal(["-7"], new ValueAnnotatedLoc(LocId.Missing, -7, true).GetParams());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Empty(EnigmaticAnnotatedLoc.Default.GetParams());
        Assert.Equal(Palette.White, EnigmaticAnnotatedLoc.Default.GetColor());
    }

    [Fact]
    public void A_set_of_notes_is_valid_only_when_it_holds_one()
    {
        Assert.False(AnnotatedLocSet.Missing.AreNotesValid);
        Assert.False(new AnnotatedLocSet(null!).AreNotesValid);
        Assert.True(new AnnotatedLocSet([ValueAnnotatedLoc.Default]).AreNotesValid);
    }
}
