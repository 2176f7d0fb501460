/*
 * Checks the plain values behind battle feedback without a stage or frames: when a number or word
 * is worth showing, what merging two of them gives, which colours and icon a style ends up with,
 * and what makes two keys equal.
 */
namespace Vexar.Core.Tests;

public sealed class FeedbackItemTests
{
    private static readonly ImpulseFeedbackStyle Scary = ImpulseFeedbackStyle.DefaultScary;
    private static readonly ImpulseFeedbackStyle Happy = ImpulseFeedbackStyle.DefaultHappy;

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(-5, 1, true)]
    public void ANumberIsWorthShowingWhenItIsNotZeroAndWeighsSomething(int value, float magnitude, bool valid)
    {
        // The sign does not matter, so -5 is shown. The text is made even for a number that is not
        // worth showing.
        var item = new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, value, magnitude, Scary);
        Assert.Equal(valid, item.IsValid);
        Assert.Equal($"{value}", item.Text);
    }

    [Fact]
    public void NumbersOfOneKindAddUpInTheNewcomersStyleAndTextsReplaceEachOther()
    {
        var a = new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 4, 2, Scary);
        var b = new ImpulseFeedbackInt(ImpulseFeedbackKeys.Heal, 3, 0.5f, Happy);
        var word = new ImpulseFeedbackString(ImpulseFeedbackKeys.Damage, "Graze", 0, Happy);

        // The sum, 4 + 3 = 7, keeps the key of the number added to, though the other is a heal.
        // The magnitude stays 2, neither added up to 2.5 nor taken from the newcomer.
        var sum = Assert.IsType<ImpulseFeedbackInt>(a.Add(b));
        Assert.Equal(
            (ImpulseFeedbackKeys.Damage, 7, "7", 2f, Happy),
            (sum.Key, sum.Value, sum.Text, sum.Magnitude, sum.Style)
        );
        Assert.Equal("IntContent '7'", sum.ToString());
        // When a number meets a word, either way round, Add hands back its argument.
        Assert.Equal(word, a.Add(word));
        Assert.Equal(a, word.Add(a));
        // This word has magnitude 0 and is still valid: unlike a number, a word is judged by its
        // text.
        Assert.True(word.IsValid);
        Assert.False((word with { Text = "   " }).IsValid);
    }

    [Fact]
    public void AStyleFlashesPalerThanItSettlesAndKeepsOnlyAUsableIcon()
    {
        Assert.Equal(Color.White, ImpulseFeedbackStyle.DefaultNeutral.FlashColor);
        Assert.Equal(1.4f, ImpulseFeedbackStyle.DefaultScary.Duration);

        var hex = HexStyle.Default;
        Assert.False(new ImpulseFeedbackStyle(hex, 1, default(AssetId<Sprite>)).Icon.HasVal);
        var icon = new AssetId<Sprite>("star", "icons".Some());
        var styled = new ImpulseFeedbackStyle(hex, 1, icon);
        Assert.Equal(icon, styled.Icon.Val);
        // The flash starts from the secondary colour, with saturation lowered and brightness
        // raised by 0.2.
        Assert.Equal(hex.SecondaryColor.GetWithDeltaHsv(0, -0.2f, 0.2f), styled.FlashColor);
        Assert.Equal(hex.Color, styled.Color);
    }

    [Fact]
    public void AKeyIsItsKindsNameWhetherMadeFromATypeOrAText()
    {
        Assert.Equal("DamageImpulse", ImpulseFeedbackKeys.Damage.Key);
        Assert.Equal(new ImpulseFeedbackKey("death"), ImpulseFeedbackKeys.Death);
        Assert.Equal(ImpulseFeedbackKeys.Heal.Hash, ImpulseFeedbackKeys.Heal.GetHashCode());
        // A feedback line's model takes its key's hash as its id, so these kinds must not share
        // one.
        Assert.NotEqual(ImpulseFeedbackKeys.Heal.Hash, ImpulseFeedbackKeys.Damage.Hash);
    }
}
