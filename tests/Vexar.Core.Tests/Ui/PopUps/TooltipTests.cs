using static Vexar.Core.Ui.TooltipNumberStyle;
using static Vexar.Core.Ui.TooltipSignStyle;

namespace Vexar.Core.Tests;

public sealed class TooltipTests
{
    private static readonly ILocRepo Texts = Stub.Of<ILocRepo>(
        ("Get", (LocId id, object[] parameters) => string.Format(id.Code, parameters))
    );

    private static readonly FloatTooltipModel Damage = new()
    {
        Text = new("{0} more"),
        NegativeValueText = new("{0} less"),
        NegativeValueTextEnabled = true,
    };

    private static readonly ContentRepo Shipped = ContentFolder.Shipped.LoadRepo();

    [Theory]
    [InlineData(2.5f, ShowAsInteger, OnlyShowNegative, "2")]
    [InlineData(-3.5f, ShowAsInteger, OnlyShowNegative, "-4")]
    [InlineData(0, ShowAsInteger, AlwaysShow, "+0")]
    [InlineData(0.125f, ShowAsPercentage, OnlyShowNegative, "12%")]
    [InlineData(-1.25f, ShowAsFloatWithOneSignificantDigit, AlwaysHide, "1.2")]
    [InlineData(3, ShowAsFloatWithTwoSignificantDigit, AlwaysShow, "+3")]
    public void Numbers_follow_their_style(
        float value,
        TooltipNumberStyle number,
        TooltipSignStyle sign,
        string text
    ) => Assert.Equal(text, value.ToStyleStr(number, sign));

    // The wording of a loss says the sign itself, whatever sign the number would show: "Lose +20 health" read wrong.
    [Theory]
    [InlineData(OnlyShowNegative)]
    [InlineData(AlwaysShow)]
    public void A_negative_wording_carries_the_sign_and_keeps_the_feeling(TooltipSignStyle sign)
    {
        var info = new FloatTooltipRef { Value = -5 }
            .GetInfo(
                new FloatTooltipModel
                {
                    Text = Damage.Text,
                    NegativeValueText = Damage.NegativeValueText,
                    NegativeValueTextEnabled = true,
                    SignStyle = sign,
                },
                Texts,
                null!
            )
            .Val;

        Assert.Equal(("5 less", TooltipVibe.Scary), (info.Str, info.Vibe));
    }

    [Fact]
    public void A_change_is_signed_and_needs_two_references_of_one_kind()
    {
        var newer = new FloatTooltipRef { Value = 10 };

        Assert.Equal(
            "<color=#4AE5A2>+3</color>",
            newer.GetDeltaInfo(Damage, new FloatTooltipRef { Value = 7 }, Texts, null!).Val.GetStrWithVibeColorTag()
        );
        Assert.True(newer.GetDeltaInfo(Damage, new RangeTooltipRef(), Texts, null!).IsNone);
    }

    [Fact]
    public void A_range_is_judged_by_its_midpoint()
    {
        var model = new RangeTooltipModel
        {
            Text = new("{0} to {1}"),
            PositiveIcon = new("up", "Sprites"),
            NegativeIcon = new("down", "Sprites"),
        };
        var wide = new RangeTooltipRef { RangeMin = -6, RangeMax = 2 };

        var info = wide.GetInfo(model, Texts, null!).Val;
        var change = wide.GetDeltaInfo(model, new RangeTooltipRef { RangeMin = 0, RangeMax = 4 }, Texts, null!).Val;

        Assert.Equal(("-6 to 2", "-6 - 2", TooltipVibe.Scary), (info.Str, info.MinimalStr.Val, info.Vibe));
        Assert.Equal(("-4", TooltipVibe.Scary), (change.DeltaStr, change.DeltaVibe));
        Assert.Equal(model.NegativeIcon, wide.GetIcon(model, Texts, null!).Val);
    }

    // The adder stone's line wraps its attack in "{0} while you burn", and explains the burn beneath it.
    [Fact]
    public void A_wrapping_line_reads_and_compares_through_its_first_child()
    {
        var (burning, weaker) = (WhileYouBurn(20), WhileYouBurn(15));
        var model = Shipped.Get(burning.AmbiguousTooltipId);
        var texts = MinimalLocRepoSystem.Default;

        var info = burning.GetInfo(model, texts, Shipped).Val;
        Assert.Equal(
            ("tooltip/while_you_burn_tooltip/attack_power_+20", "+20", TooltipVibe.Happy),
            (info.Str, info.MinimalStr.Val, info.Vibe)
        );
        Assert.Equal("tutorial/staged_burn/body\n", burning.GetAdditionalText(model, texts, Shipped).Val);

        Assert.True(burning.MatchesId(weaker) && !burning.MatchesValue(weaker));
        var change = burning.GetDeltaInfo(model, weaker, texts, Shipped).Val;
        Assert.Equal(("+5", TooltipVibe.Happy), (change.DeltaStr, change.DeltaVibe));

        // Without a child, or with itself as its child, there is nothing to say.
        var childless = new ParentOneChildTooltipRef { TooltipId = burning.TooltipId };
        var circular = new ParentOneChildTooltipRef { TooltipId = burning.TooltipId, ChildRefs = [childless] };
        Assert.True(childless.GetInfo(model, texts, Shipped).IsNone && circular.GetInfo(model, texts, Shipped).IsNone);
        Assert.False(childless.MatchesId(childless));
    }

    private static ParentOneChildTooltipRef WhileYouBurn(float attack) =>
        new()
        {
            TooltipId = ContentShorthand.IdOf<ParentOneChildTooltipModel>("while_you_burn"),
            ChildRefs =
            [
                new FloatTooltipRef
                {
                    TooltipId = ContentShorthand.IdOf<FloatTooltipModel>("attack_power"),
                    Value = attack,
                },
            ],
        };
}
