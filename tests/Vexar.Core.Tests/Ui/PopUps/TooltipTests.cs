using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using static Vexar.Core.Ui.TooltipNumberStyle;
using static Vexar.Core.Ui.TooltipSignStyle;

namespace Vexar.Core.Tests;

public sealed class TooltipTests
{
    private static readonly ILocRepo Texts = Stub.Of<ILocRepo>(
        ("Get", (LocId id, object[] parameters) => string.Format(id.Code ?? "", parameters))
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

    // A number reads the same whatever the player's language writes a decimal point as, in the line and in the log.
    [Fact]
    public void Numbers_and_references_read_the_same_in_any_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("+1.2", 1.25f.ToStyleStr(ShowAsFloatWithOneSignificantDigit, AlwaysShow));
            Assert.Equal("-0.33", (-1 / 3f).ToStyleStr(ShowAsFloatWithTwoSignificantDigit, OnlyShowNegative));
            Assert.Equal("FloatTooltipRef @ NULL 0 1.5", new FloatTooltipRef { Value = 1.5f }.ToString());
            Assert.Equal(
                "RangeTooltipRef @ NULL 0 (-0.5 - 2.5)",
                new RangeTooltipRef { RangeMin = -0.5f, RangeMax = 2.5f }.ToString()
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(TooltipVibe.Neutral, "FFFFFF", TooltipVibe.Neutral)]
    [InlineData(TooltipVibe.Happy, "4AE5A2", TooltipVibe.Scary)]
    [InlineData(TooltipVibe.Scary, "F45942", TooltipVibe.Happy)]
    [InlineData(TooltipVibe.Warning, "FCC44B", TooltipVibe.Neutral)]
    public void Each_feeling_has_its_colour_and_its_opposite(TooltipVibe vibe, string hex, TooltipVibe opposite)
    {
        Assert.Equal($"<color=#{hex}>x</color>", new TooltipInfo("x", default, vibe).GetStrWithVibeColorTag());
        Assert.Equal(opposite, vibe.Invert());
    }

    // A value that no content should hold is told, and the line still shows: magenta, no feeling, the bare number.
    [Fact]
    public void An_unknown_feeling_or_style_is_told_and_falls_back()
    {
        using var host = new HeadlessHost();

        Assert.Equal(new Color(1, 0, 1, 1), ((TooltipVibe)7).VibeToColor());
        Assert.Equal(TooltipVibe.Neutral, ((TooltipVibe)(-1)).Invert());
        Assert.Equal("-1.5", (-1.5f).ToStyleStr((TooltipNumberStyle)9, OnlyShowNegative));
        Assert.Equal("2", (-2f).ToStyleStr(ShowAsInteger, (TooltipSignStyle)5));
        // Set against another, a good or plain feeling gives way to the other's; any other one stands, with an error.
        Assert.Equal(TooltipVibe.Scary, new TooltipVibeComparison(TooltipVibe.Happy, TooltipVibe.Scary).CompareVibe);
        Assert.Equal(
            TooltipVibe.Warning,
            new TooltipVibeComparison(TooltipVibe.Warning, TooltipVibe.Happy).CompareVibe
        );

        Assert.Equal(
            [
                "TooltipVibeUtil:VibeToColor could not handle TooltipVibe '7'",
                "TooltipVibeUtil::Invert could not handle TooltipVibe '-1'",
                "TooltipNumberStylingUtil::ToStyleStr could not handle TooltipNumberStyle '9'",
                "TooltipNumberStylingUtil::ToStyleStr could not handle TooltipSignStyle '5'",
                "TooltipVibeComparison could not handle TooltipVibe 'Warning'",
            ],
            host.Errors.Select(error => error.Message)
        );
    }

    // A reference reads only a model of its own kind, and compares only with a reference of its own kind.
    [Fact]
    public void A_model_or_an_older_reference_of_another_kind_is_refused_and_told()
    {
        using var host = new HeadlessHost();
        var range = new RangeTooltipModel();

        Assert.True(new FloatTooltipRef().GetInfo(range, Texts, null!).IsNone);
        Assert.True(new FloatTooltipRef().GetDeltaInfo(Damage, new SimpleTooltipRef(), Texts, null!).IsNone);
        Assert.True(new ParentOneChildTooltipRef().GetIcon(range, Texts, null!).IsNone);

        Assert.Equal(
            [
                "FloatTooltipRef::GetInfo could not handle Vexar.Core.Ui.RangeTooltipModel 'Vexar.Core.Ui.RangeTooltipModel'",
                "FloatTooltipRef::GetDeltaInfo could not handle Vexar.Core.Ui.SimpleTooltipRef 'SimpleTooltipRef @ NULL 0'",
                "ParentOneChildTooltipRef::GetIcon could not handle Vexar.Core.Ui.RangeTooltipModel 'Vexar.Core.Ui.RangeTooltipModel'",
            ],
            host.Errors.Select(error => error.Message)
        );
    }

    // A fixed line keeps the model's feeling and has no short form; a zero is neither a gain nor a loss, and takes
    // the icon of a gain. An icon that the model leaves out is none.
    [Fact]
    public void A_fixed_line_keeps_its_feeling_and_a_zero_reads_as_no_change()
    {
        var stun = new SimpleTooltipModel
        {
            Text = new("Stuns"),
            Vibe = TooltipVibe.Warning,
            Icon = new("stun", "Sprites".Some()),
        };
        var simple = new SimpleTooltipRef();
        Assert.Equal(new TooltipInfo("Stuns", default, TooltipVibe.Warning), simple.GetInfo(stun, Texts, null!).Val);
        Assert.Equal(stun.Icon, simple.GetIcon(stun, Texts, null!).Val);
        Assert.True(simple.GetIcon(new SimpleTooltipModel(), Texts, null!).IsNone);
        Assert.True(simple.MatchesValue(null) && !simple.MatchesId(null));

        var model = new FloatTooltipModel
        {
            Text = new("{0} more"),
            PositiveIcon = new("up", "Sprites".Some()),
            NegativeIcon = new("down", "Sprites".Some()),
        };
        var zero = new FloatTooltipRef { Value = 0 };
        Assert.Equal(TooltipVibe.Neutral, zero.GetInfo(model, Texts, null!).Val.Vibe);
        Assert.Equal(model.PositiveIcon, zero.GetIcon(model, Texts, null!).Val);
    }

    // Beneath its line a tooltip explains itself: the short form, or else the text, of each expanded tooltip that
    // the content holds, an empty line between two, and a line break at the end.
    [Fact]
    public void Additional_text_lists_the_expanded_tooltips_that_the_content_holds()
    {
        var burn = new SimpleTooltipModel { Id = new(1), Text = new("Burns") };
        var stacks = new FloatTooltipModel { Id = new(2), Text = new("{0} stacks") };
        var content = Content([burn], [stacks]);
        var model = new SimpleTooltipModel
        {
            ExpandedTooltips =
            [
                new SimpleTooltipRef { TooltipId = burn.Id },
                new SimpleTooltipRef { TooltipId = new(9) },
                new FloatTooltipRef { TooltipId = stacks.Id, Value = 3 },
            ],
        };

        Assert.Equal("Burns\n\n3\n", new SimpleTooltipRef().GetAdditionalText(model, Texts, content).Val);
        Assert.True(new SimpleTooltipRef().GetAdditionalText(new SimpleTooltipModel(), Texts, content).IsNone);

        // A wrapping line adds, after its own, what each of its children has to add, not only its first child.
        var (burning, stacking) = (
            new SimpleTooltipModel { Id = new(3), ExpandedTooltips = [model.ExpandedTooltips[0]] },
            new SimpleTooltipModel { Id = new(4), ExpandedTooltips = [model.ExpandedTooltips[2]] }
        );
        var everything = Content([burn, burning, stacking], [stacks]);
        // Each model is asked of the content as every other lookup of a tooltip asks it.
        var asked = new AnsweringOnlyOutLookups(everything);
        var parent = new ParentOneChildTooltipRef
        {
            TooltipId = new(5),
            ChildRefs =
            [
                new SimpleTooltipRef { TooltipId = burning.Id },
                new SimpleTooltipRef { TooltipId = stacking.Id },
            ],
        };
        Assert.Equal(
            ["Burns\n\nBurns\n\n\n3\n\n", "Burns\n\n\n3\n\n"],
            [
                parent
                    .GetAdditionalText(
                        new ParentOneChildTooltipModel { ExpandedTooltips = [model.ExpandedTooltips[0]] },
                        Texts,
                        asked
                    )
                    .Val,
                parent.GetAdditionalText(new ParentOneChildTooltipModel(), Texts, asked).Val,
            ]
        );
    }

    // A tutorial's line is the tutorial's body, plain. A tutorial that the content lacks, or one with no body, shows
    // nothing and tells nothing; the line never changes, explains no more and has no icon.
    [Fact]
    public void A_tutorial_line_is_the_tutorials_body()
    {
        using var host = new HeadlessHost();
        var texts = Stub.Of<ILocRepo>(
            ("TryGet", (LocId id) => id.Code is { Length: > 0 } code ? code.Some() : default)
        );
        var (burns, silent) = (
            new TutorialModel { Id = new(1), BodyLoc = new("Burning hurts every turn") },
            new TutorialModel { Id = new(2), BodyLoc = new("") }
        );
        var content = new ContentRepo();
        content.AddOrReplaceRepository(
            typeof(TutorialModel),
            TypedRepos.Of(typeof(TutorialModel), new[] { burns, silent })
        );
        TutorialTooltipModel About(int tutorial) =>
            new() { TutorialId = new(tutorial), ExpandedTooltips = [new SimpleTooltipRef()] };
        var tooltip = new TutorialTooltipRef();

        Assert.Equal(
            new TooltipInfo("Burning hurts every turn", default, TooltipVibe.Neutral),
            tooltip.GetInfo(About(1), texts, content).Val
        );
        Assert.True(
            tooltip.GetInfo(About(2), texts, content).IsNone && tooltip.GetInfo(About(9), texts, content).IsNone
        );
        Assert.DoesNotContain(host.Errors, error => error.Message.StartsWith(nameof(TutorialTooltipRef)));
        Assert.True(
            tooltip.GetDeltaInfo(About(1), new TutorialTooltipRef(), texts, content).IsNone
                && tooltip.GetAdditionalText(About(1), texts, content).IsNone
                && tooltip.GetIcon(About(1), texts, content).IsNone
        );
    }

    // A reference whose model content leaves unset names no model: it is skipped or told as a missing model is, and
    // nothing throws.
    [Fact]
    public void A_reference_left_unset_names_no_model()
    {
        using var host = new HeadlessHost();
        TooltipRef[] unset =
        [
            new SimpleTooltipRef(),
            new FloatTooltipRef(),
            new RangeTooltipRef(),
            new ParentOneChildTooltipRef(),
            new TutorialTooltipRef(),
        ];
        var burn = new SimpleTooltipModel { Id = new(1), Text = new("Burns") };
        var content = Content([burn], []);
        var model = new SimpleTooltipModel
        {
            ExpandedTooltips = [.. unset, new SimpleTooltipRef { TooltipId = burn.Id }],
        };
        var parent = new ParentOneChildTooltipRef { TooltipId = new(2), ChildRefs = [new FloatTooltipRef()] };

        Assert.All(unset, tooltip => Assert.False(tooltip.AmbiguousTooltipId.IsValid));
        Assert.Equal("Burns\n", new SimpleTooltipRef().GetAdditionalText(model, Texts, content).Val);
        Assert.True(parent.GetInfo(new ParentOneChildTooltipModel(), Texts, content).IsNone);
        // The repository tells of the identifier that names no record; the wrapping line tells of its lost child.
        Assert.Contains(
            "ParentOneChildTooltipRef::GetText could not find child ref m @ 'NULL 0'",
            host.Errors.Select(error => error.Message)
        );
    }

    // A wrapping line may turn its child's feeling around: "{0} to your foes" makes a gain scary.
    [Theory]
    [InlineData(TooltipVibe.Happy, TooltipVibe.Scary)]
    [InlineData(TooltipVibe.Neutral, TooltipVibe.Warning)]
    [InlineData(TooltipVibe.Scary, TooltipVibe.Happy)]
    [InlineData(TooltipVibe.Warning, TooltipVibe.Neutral)]
    public void A_wrapping_line_maps_its_childs_feeling(TooltipVibe child, TooltipVibe shown)
    {
        using var host = new HeadlessHost();
        var inner = new SimpleTooltipModel
        {
            Id = new(1),
            Text = new("burn"),
            Vibe = child,
        };
        var model = new ParentOneChildTooltipModel
        {
            Id = new(2),
            Text = new("{0} to your foes"),
            HappyVibe = TooltipVibe.Scary,
            NeutralVibe = TooltipVibe.Warning,
            ScaryVibe = TooltipVibe.Happy,
            NoChildVibe = TooltipVibe.Neutral,
        };
        var parent = new ParentOneChildTooltipRef
        {
            TooltipId = model.Id,
            ChildRefs = [new SimpleTooltipRef { TooltipId = inner.Id }],
        };

        var info = parent.GetInfo(model, Texts, Content([inner], [])).Val;

        Assert.Equal(("burn to your foes", shown), (info.Str, info.Vibe));
        Assert.Equal(
            child == TooltipVibe.Warning
                ? ["ParentOneChildTooltipRef::GetVibe could not handle TooltipVibe 'Warning'"]
                : [],
            host.Errors.Select(error => error.Message)
        );
    }

    // The wording of a loss says the sign itself, whatever sign the number would show: "Lose +20 health" read wrong,
    // and so did a bare "+20" for it beside another item's. A model without such a wording signs the number instead.
    [Theory]
    [InlineData(true, OnlyShowNegative, "5 less", "5")]
    [InlineData(true, AlwaysShow, "5 less", "5")]
    [InlineData(false, OnlyShowNegative, "-5 more", "-5")]
    public void A_negative_wording_carries_the_sign_and_keeps_the_feeling(
        bool ownWording,
        TooltipSignStyle sign,
        string text,
        string number
    )
    {
        var info = new FloatTooltipRef { Value = -5 }
            .GetInfo(
                new FloatTooltipModel
                {
                    Text = Damage.Text,
                    NegativeValueText = Damage.NegativeValueText,
                    NegativeValueTextEnabled = ownWording,
                    SignStyle = sign,
                },
                Texts,
                null!
            )
            .Val;

        Assert.Equal((text, number, TooltipVibe.Scary), (info.Str, info.MinimalStr.Val, info.Vibe));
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
            PositiveIcon = new("up", "Sprites".Some()),
            NegativeIcon = new("down", "Sprites".Some()),
        };
        var wide = new RangeTooltipRef { RangeMin = -6, RangeMax = 2 };

        var info = wide.GetInfo(model, Texts, null!).Val;
        var change = wide.GetDeltaInfo(model, new RangeTooltipRef { RangeMin = 0, RangeMax = 4 }, Texts, null!).Val;

        Assert.Equal(("-6 to 2", "-6 - 2", TooltipVibe.Scary), (info.Str, info.MinimalStr.Val, info.Vibe));
        Assert.Equal(("-4", TooltipVibe.Scary), (change.DeltaStr, change.DeltaVibe));
        Assert.Equal(model.NegativeIcon, wide.GetIcon(model, Texts, null!).Val);

        // A range about zero is neither a gain nor a loss, whichever way its lower end points.
        var even = new RangeTooltipRef { RangeMin = -1, RangeMax = 1 };
        Assert.Equal(
            (TooltipVibe.Neutral, model.PositiveIcon),
            (even.GetInfo(model, Texts, null!).Val.Vibe, even.GetIcon(model, Texts, null!).Val)
        );

        // Two ranges carry the same values only when both of their ends agree.
        Assert.True(wide.MatchesValue(new RangeTooltipRef { RangeMin = -6, RangeMax = 2.00001f }));
        Assert.False(wide.MatchesValue(new RangeTooltipRef { RangeMin = -6, RangeMax = 3 }));
        Assert.False(wide.MatchesValue(new RangeTooltipRef { RangeMin = -5, RangeMax = 2 }));
        Assert.False(wide.MatchesValue(new FloatTooltipRef()) || wide.MatchesId(new FloatTooltipRef()));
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

        // Without a child, or with itself as its child, there is nothing to say, even where that child could speak.
        var childless = new ParentOneChildTooltipRef { TooltipId = burning.TooltipId };
        var circular = new ParentOneChildTooltipRef { TooltipId = burning.TooltipId, ChildRefs = [burning] };
        Assert.True(childless.GetInfo(model, texts, Shipped).IsNone && circular.GetInfo(model, texts, Shipped).IsNone);
        Assert.False(childless.MatchesId(childless));
    }

    // A wrapping line shows its own icon, or else the icon of its first child.
    [Fact]
    public void A_wrapping_line_shows_its_own_icon_or_else_its_childs()
    {
        var inner = new SimpleTooltipModel { Id = new(1), Icon = new("flame", "Sprites".Some()) };
        var parent = new ParentOneChildTooltipRef
        {
            TooltipId = new(2),
            ChildRefs = [new SimpleTooltipRef { TooltipId = inner.Id }],
        };
        var content = Content([inner], []);

        Assert.Equal(inner.Icon, parent.GetIcon(new ParentOneChildTooltipModel(), Texts, content).Val);
        var own = new ParentOneChildTooltipModel { Icon = new("shield", "Sprites".Some()) };
        Assert.Equal(own.Icon, parent.GetIcon(own, Texts, content).Val);
    }

    private static ContentRepo Content(SimpleTooltipModel[] simple, FloatTooltipModel[] floats)
    {
        var content = new ContentRepo();
        content.AddOrReplaceRepository(typeof(SimpleTooltipModel), TypedRepos.Of(typeof(SimpleTooltipModel), simple));
        content.AddOrReplaceRepository(typeof(FloatTooltipModel), TypedRepos.Of(typeof(FloatTooltipModel), floats));
        return content;
    }

    // Content that answers a model only when asked for it with an out parameter; a plain lookup finds nothing.
    private sealed class AnsweringOnlyOutLookups(ContentRepo content) : ContentRepo
    {
        public override Option<T> TryGet<T>(Id<T> id) => default;

        public override bool TryGetOut<T>(Id<T> id, [NotNullWhen(true)] out T? result)
            where T : class => content.TryGetOut(id, out result);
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
