/*
 * Checks the pop-up user header without opening one: its static helpers, its model and the fields
 * both types declare. The experience, fill-time and tracker cases are plain calls with fixed
 * inputs, sharing no state. The model is built directly, once without a purchase callback and once
 * with one. The last two tests compare field lists in order, so renaming, adding or moving a field
 * breaks them.
 */
namespace Vexar.Core.Tests;

public sealed class UserHeaderTests
{
    /// <summary>
    /// Text and fill come from the same pair but separately: 500 of 400 keeps both numbers in the
    /// text and gives 500 / 400 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(0, 250, "0/250", 0)]
    [InlineData(120, 400, "120/400", 0.3f)]
    [InlineData(500, 400, "500/400", 1.25f)]
    public void TheBarWritesTheExperienceAndFillsPastFullUnclamped(long xp, int required, string text, float fill)
    {
        Assert.Equal(text, PopUpUserHeaderViewController.XpText(xp, required));
        // Compared to four decimals, so float rounding in the division cannot fail a case.
        Assert.Equal(fill, PopUpUserHeaderViewController.XpFraction(xp, required), 4);
    }

    // Timed by all that was gained since the header opened: half a level takes a second, and it never drags on.
    [Theory]
    [InlineData(200, 400, 1)]
    [InlineData(50, 400, 0.32f)]
    [InlineData(1100, 400, 5)]
    public void TheFillTakesLongerForMoreExperience(long gained, int required, float seconds) =>
        Assert.Equal(seconds, Timing.GetXpLerp(gained, required).Time, 3);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheTrackerShowsOnlyWhenTheScreenAndTheSettingBothWantIt(bool fromUi, bool fromConfig, bool shown) =>
        Assert.Equal(shown, PopUpUserHeaderViewController.IsTrackerShown(fromUi, fromConfig));

    [Fact]
    public void WithoutAPurchaseCallbackThePurchaseButtonsAreHiddenAndAPressIsFreedAtOnce()
    {
        // The last argument is the purchase callback; left at default it holds none, and the model
        // derives CanPurchaseMoreCurrency from that.
        var model = new PopUpUserHeaderViewController.Model(
            true,
            false,
            true,
            default,
            default,
            (_, _) => { },
            (_, _) => { },
            default
        );
        Assert.False(model.CanPurchaseMoreCurrency);
        Assert.True(model.ShowFrame.Now);
        Assert.False(model.ShowBuffs.Now);
        var answered = false;
        // The field can be called even with no callback given; the request's action must have run
        // by the time the call returns.
        model.OnPurchaseMoreCurrency(new Request(() => answered = true));
        Assert.True(answered);

        var buying = new PopUpUserHeaderViewController.Model(
            false,
            true,
            false,
            default,
            default,
            (_, _) => { },
            (_, _) => { },
            ((Action<Request>)(_ => { })).Some()
        );
        Assert.True(buying.CanPurchaseMoreCurrency);
    }

    [Fact]
    public void TheModelHoldsItsNineReadOnlyFieldsInOrder() =>
        Assert.Equal(
            [
                ("CanPurchaseMoreCurrency", true),
                ("ShowFrame", true),
                ("ShowBuffs", true),
                ("ShowQuestTrackerFromUi", true),
                ("LocalUser", true),
                ("LocalCharacter", true),
                ("OnBuffSelect", true),
                ("OnQuestSelect", true),
                ("OnPurchaseMoreCurrency", true),
            ],
            OpenFields.Of(typeof(PopUpUserHeaderViewController.Model))
        );

    /// <summary>
    /// The flag false marks NeedRebuild as assignable, while the three lists cannot be replaced by
    /// others.
    /// </summary>
    [Fact]
    public void TheHeaderKeepsItsRebuildFlagAndWidgetListsAsOpenFields() =>
        Assert.Equal(
            [("NeedRebuild", false), ("NotificationPoolIds", true), ("BuffFabs", true), ("QuestEntryFabs", true)],
            OpenFields.Of(typeof(PopUpUserHeaderViewController))
        );
}
