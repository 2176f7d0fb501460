/*
 * Checks the static calculations behind the map's pin panel, and the camera's walk time, on plain
 * values with no view or host set up. Each theory passes its row to one static method and compares
 * the result; only the affix test first builds an object, a title parsed from a compact string.
 * The tests share no state, so their order does not matter.
 */
namespace Vexar.Core.Tests;

public sealed class PinInfoPanelTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold: at rating 3 the extreme warning ends between
    /// levels 5 and 6, and the milder one between 11 and 12.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(2, 5, "pin/danger")]
    [InlineData(2, 6, null)]
    [InlineData(3, 5, "pin/danger_extreme")]
    [InlineData(3, 6, "pin/danger")]
    [InlineData(3, 11, "pin/danger")]
    [InlineData(3, 12, null)]
    [InlineData(5, 11, "pin/danger_extreme")]
    [InlineData(5, 12, "pin/danger")]
    [InlineData(5, 23, "pin/danger")]
    [InlineData(5, 24, null)]
    public void AWarningComesOnlyWhenTheCharacterIsTooWeak(int rating, int level, string? expected) =>
        Assert.Equal(expected, MapLowerPinInfoViewController.DangerKey(rating, level));

    // Only described affixes are listed, each in its colour at alpha 0.8; a title with affixes but no descriptions
    // still shows the (empty) line, and one without affixes hides it.
    [Theory]
    [InlineData("", null)]
    [InlineData("Haunted", "")]
    [InlineData(
        "Haunted:Spirits walk here.|of Ash|Ancient:Older than the town.",
        "<color=#FF0000CC>Spirits walk here.</color>\n<color=#FF0000CC>Older than the town.</color>"
    )]
    public void ThePanelListsTheDescribedAffixesOfItsTitle(string affixes, string? shown)
    {
        var title = new AffixableTitle("Grove", 0);
        // Dropping empty entries leaves the title without affixes for "", the case that must give
        // null.
        foreach (
            var (affix, index) in affixes.Split('|', StringSplitOptions.RemoveEmptyEntries).Select((a, i) => (a, i))
        )
        {
            var parts = affix.Split(':');
            var described = parts.Length > 1 ? new Option<string>(parts[1]) : default;
            // The colour is opaque red, so the CC in the expected text (204 of 255) is the 0.8
            // alpha.
            title.AddAffix(new(parts[0], described, AffixType.Prefix, new(1, 0, 0, 1), -index));
        }

        Assert.Equal(shown, MapLowerPinInfoViewController.AffixesText(title));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4.2f, 5)]
    [InlineData(5.1f, 10)]
    [InlineData(12.5f, 15)]
    public void TheDistanceIsRoundedUpToFiveMetres(float meters, int shown) =>
        Assert.Equal(shown, MapLowerPinInfoViewController.ShownDistance(meters));

    // A pin being played stays on the map past its expiry, and its bar must not turn into nonsense.
    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(25, 100, 0.5f)]
    [InlineData(0, 100, 1)]
    [InlineData(-30, 100, 1)]
    public void TheTimeBarFillsAsThePinRunsOutAndStaysFullAfter(double secondsLeft, float lifeTime, float fill)
    {
        // The fill is not linear: 25 of 100 seconds left gives 0.5, not 0.75.
        var shown = MapLowerPinInfoViewController.TimeFill(TimeSpan.FromSeconds(secondsLeft), lifeTime);
        Assert.False(float.IsNaN(shown));
        Assert.Equal(fill, shown, 3);
    }

    /// <summary>
    /// Whole days are dropped: 90061 seconds is a day, an hour, a minute and a second.
    /// </summary>
    [Theory]
    [InlineData(3909, "01:05:09")]
    [InlineData(90061, "01:01:01")]
    [InlineData(-5, "00:00:00")]
    public void TheTimeLeftIsHoursMinutesAndSeconds(double seconds, string text) =>
        Assert.Equal(text, MapLowerPinInfoViewController.TimeText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// 50 at speed 5 would take 10 seconds and is capped; speed zero also gives the cap.
    /// </summary>
    [Theory]
    [InlineData(50, 5, 5)]
    [InlineData(10, 5, 2)]
    [InlineData(10, 0, 5)]
    public void TheCameraFollowsTheAvatarsWalkForAtMostFiveSeconds(float distance, float speed, float seconds) =>
        Assert.Equal(seconds, MapPins.WalkTime(distance, speed), 3);
}
