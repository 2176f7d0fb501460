/*
 * Checks how the stat-row factories turn a stat, or a pair of stats, into the text, icon and press
 * action of a simple row or a group row. Some tests call GetStr directly; others go through
 * GetSimpleM and GetGroupM, which return an empty option when no row should be shown. A further
 * group reads the factory types by reflection, to hold which members can be replaced, what derived
 * classes see and how parameters are named. The tests need no UI host and build their own
 * factories; the one piece of ambient state touched is the current culture, which is put back.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

/// <summary>
/// In a stat of four numbers the second multiplies, the third divides and the fourth is added: 40
/// with a 7 in fourth place is written as 47. In a multiplier stat of two numbers the second
/// divides, so (1, 1.25) is worth 0.8.
/// </summary>
public sealed class StatRowFactoryTests
{
    /// <summary>
    /// Pairs each written text with the expected one. The number given to a one-stat factory is
    /// added before writing: 1.3 with -1 gives "30%", and 1 / 1.25 with -1 gives "-20%". Where the
    /// multiplier factories are told to write a sign, zero gets a plus too, as in "+0%". A defence
    /// leaves out a part that has nothing to tell: a base of 0 and a multiplier of 1.00005 leave
    /// only "(47)".
    /// </summary>
    public static TheoryData<string, string> Texts =>
        new()
        {
            { new FloatStatWidgetMFactory(0).GetStr(new(1 / 3f, 1, 1, 0)), "0.3333333" },
            { new FloatStatAsPercentWidgetMFactory(-1).GetStr(new(1.3f, 1, 1, 0)), "30%" },
            { new FloatStatAsTimeSecondsWidgetMFactory(0).GetStr(new(2.5f, 1, 1, 0)), "2.5s" },
            { new FloatStatPerSecondWidgetMFactory(0).GetStr(new(0.75f, 1, 1, 0)), "0.75/s" },
            { new FloatStatWidgetMFactory(0).GetStr(new(1.5f, 1, 1, 0)), "1.5" },
            { new FloatStatAsPercentWidgetMFactory(0).GetStr(new(0.25f, 1, 1, 0)), "25%" },
            { new IntStatWidgetMFactory(0).GetStr(new(12345678)), "1.234568E+07" },
            { new IntStatWidgetMFactory(-40).GetStr(new(40)), "0" },
            { new IntWithMaxStatWidgetMFactory(0).GetStr(new(30, 50)), "50" },
            { new MultiplierStatAsPercentWidgetMFactory(false, default, default, 0).GetStr(new(1.2f, 1)), "120%" },
            { new MultiplierStatAsPercentWidgetMFactory(true, default, default, -1).GetStr(new(1, 1.25f)), "-20%" },
            { new MultiplierStatAsPercentWidgetMFactory(true, "x".Some(), "!".Some(), -1).GetStr(new(1, 1)), "x+0%!" },
            { new MultiplierStatWidgetMFactory(true, "x".Some(), "!".Some(), -1).GetStr(new(1, 1.25f)), "x-0.2!" },
            { new PreventionStatAsBoolWidgetMFactory().GetStr(new(0)), "True" },
            { new PreventionStatAsBoolWidgetMFactory().GetStr(new(2)), "False" },
            { new DefenseCompareWidgetMFactory().GetStr(new(5, 1.2f, 1, 0), new(40)), "+5 +20% (54)" },
            { new DefenseCompareWidgetMFactory().GetStr(new(-3, 1, 1.25f, 0), new(40)), "-3 -20% (30)" },
            { new DefenseCompareWidgetMFactory().GetStr(new(0, 1.00005f, 1, 7), new(40)), "(47)" },
            { new MultiPercentCompareWidgetMFactory().GetStr(new(1.2f, 1), new(1.1f, 1)), "+20% (130%)" },
            {
                new FloatPercentCompareWidgetMFactory(1, 1).GetStr(new(1.2f, 1, 1, 0), new(1.1f, 1, 1, 0)),
                "+20% (130%)"
            },
            {
                new FloatPercentCompareWidgetMFactory(0.5f, 2).GetStr(new(1.25f, 1, 1, 0), new(2.5f, 1, 1, 0)),
                "+75% (225%)"
            },
        };

    /// <summary>
    /// The texts are made while the data is read, so a factory that throws breaks the reading of
    /// Texts rather than one case. The comparison is of whole strings, so a sign, a space or a
    /// trailing zero counts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void StatsAreWrittenWithSevenDigitsAndNeverMinusZero(string written, string expected) =>
        Assert.Equal(expected, written);

    /// <summary>
    /// Goes from one stat to two. A missing stat gives no row whatever the flag says, while a stat
    /// at its default is dropped only when the flag asks for it.
    /// </summary>
    [Fact]
    public void ARowIsLeftOutWhenItsStatIsMissingOrAtItsDefaultOnRequest()
    {
        var ints = new IntStatWidgetMFactory(0);
        var stat = new IntStatValue(100).Some();
        IntStatValue? selected = null;
        Assert.False(ints.GetSimpleM("Attack", null, default, default).HasVal);
        Assert.False(ints.GetSimpleM("Attack", null, stat, new IntStatValue(100), true, default).HasVal);
        var row = ints.GetSimpleM(
            "Attack",
            null,
            stat,
            new IntStatValue(100),
            false,
            new Option<Action<IntStatValue>>(value => selected = value)
        ).Val;
        // The press goes through a parameterless action, yet the caller's callback receives the
        // stat the row was made from.
        row.OnSelect!();
        Assert.Equal(("100", false, 100), (row.Value.Now, row.Icon.HasVal, selected!.Value.Total));
        // The multiplier moves 100 only to 100.01, and that is enough to keep the row. A check on
        // the value rounded to a whole number would take it for the default and hide it.
        Assert.True(
            ints.GetSimpleM(
                "Attack",
                null,
                new IntStatValue(100, 1.0001f, 1, 0).Some(),
                new IntStatValue(100),
                true,
                default
            ).HasVal
        );

        var defence = new DefenseCompareWidgetMFactory();
        // A comparison needs both stats: here the first is there and the second is not, so there
        // is no row.
        Assert.False(defence.GetSimpleM("Fire", null, new IntStatValue(5).Some(), default, default).HasVal);
        // Only the first stat is held against its default.
        Assert.False(
            defence
                .GetSimpleM(
                    "Fire",
                    null,
                    new IntStatValue(0).Some(),
                    new IntStatValue(9).Some(),
                    new IntStatValue(0),
                    new IntStatValue(0),
                    true,
                    default
                )
                .HasVal
        );
        // The mirror of the case above: the first stat is off its default by one and the second
        // sits on its own, so the row stays.
        Assert.True(
            defence
                .GetSimpleM(
                    "Fire",
                    null,
                    new IntStatValue(1).Some(),
                    new IntStatValue(0).Some(),
                    new IntStatValue(0),
                    new IntStatValue(0),
                    true,
                    default
                )
                .HasVal
        );
    }

    // A default is matched number by number, so a stat gone bad (NaN) never passes for its default and stays in sight,
    // for one stat and for the first of two.
    [Fact]
    public void AStatGoneNaNIsNeverTakenForItsDefault()
    {
        // The same broken value serves as stat and as default, the hardest case: float.Equals
        // calls two NaNs equal while == does not, so a check by Equals would hide the row.
        var broken = new FloatStatValue(float.NaN, 1, 1, 0);
        Assert.True(new FloatStatWidgetMFactory(0).GetGroupM("Speed", broken.Some(), broken, true, default).HasVal);
        Assert.True(
            new FloatPercentCompareWidgetMFactory(1, 1)
                .GetGroupM("Casting", broken.Some(), broken.Some(), broken, broken, true, default)
                .HasVal
        );
    }

    // Both row kinds of a comparison carry its text, its icon when given, and hand both stats to a press.
    [Fact]
    public void AComparisonRowWritesItsTextAndHandsBothStatsOnWhenPressed()
    {
        var icon = new Sprite("shield", 8, 8, _ => { });
        (IntStatValue, IntStatValue)? pressed = null;
        var defence = new DefenseCompareWidgetMFactory();
        // Traced through the text: (5 + 40) * 1.2 = 54, while "+5" and "+20%" come from the first
        // stat alone.
        var (fire, all) = (new IntStatValue(5, 1.2f, 1, 0), new IntStatValue(40));
        var simple = defence
            .GetSimpleM(
                "Fire",
                icon,
                fire,
                all,
                new Option<Action<IntStatValue, IntStatValue>>((a, b) => pressed = (a, b))
            )
            .Val;
        Assert.Equal(("Fire", "+5 +20% (54)", icon), (simple.Title, simple.Value.Now, simple.Icon.Val));
        simple.OnSelect!();
        Assert.Equal((fire, all), pressed);

        // Cleared so that the press of the group row has to fill it again; otherwise the simple
        // row's press would satisfy the last check.
        pressed = null;
        var group = defence
            .GetGroupM("Fire", fire, all, new Option<Action<IntStatValue, IntStatValue>>((a, b) => pressed = (a, b)))
            .Val;
        Assert.Equal(("Fire", "+5 +20% (54)"), (group.Title, group.Value.Now));
        group.OnSelect!();
        Assert.Equal((fire, all), pressed);

        var speeds = new FloatPercentCompareWidgetMFactory(1, 1);
        // The gains over the bases add up and do not multiply: 0.2 + 0.1 over 1 gives 130%, not
        // 132%. The part in front, "+20%", is the first stat's alone.
        var (cast, move) = (new FloatStatValue(1.2f, 1, 1, 0), new FloatStatValue(1.1f, 1, 1, 0));
        var quiet = speeds.GetSimpleM("Casting", null, cast, move, default).Val;
        // No action was given, yet the row still holds one that can be invoked without effect.
        quiet.OnSelect!();
        Assert.Equal(("+20% (130%)", false), (quiet.Value.Now, quiet.Icon.HasVal));
        // This overload takes no defaults, so two multipliers of one still make a row.
        Assert.Equal(
            "+0% (100%)",
            new MultiPercentCompareWidgetMFactory()
                .GetGroupM("Haste", new MultiplierStatValue(1, 1), new MultiplierStatValue(1, 1), default)
                .Val.Value.Now
        );
    }

    // A kind of comparison may write its rows its own way: the factories stay open, their text of the two stats is
    // fixed, and the speed comparison keeps its two base values as fields set once.
    [Fact]
    public void TheComparisonFactoriesAreOpenAndKeepTheirBasesAsReadOnlyFields()
    {
        Assert.All(
            new[]
            {
                typeof(DefenseCompareWidgetMFactory),
                typeof(MultiPercentCompareWidgetMFactory),
                typeof(FloatPercentCompareWidgetMFactory),
            },
            type =>
            {
                Assert.False(type.IsSealed, type.Name);
                // GetMethod throws when several public methods share the name, so this also holds
                // each factory to a single public GetStr.
                var getStr = type.GetMethod("GetStr")!;
                // The runtime marks a method that implicitly implements an interface member as
                // virtual too, so moving GetStr onto an interface would fail here even without the
                // virtual keyword.
                Assert.False(getStr.IsVirtual);
                // Parameter names are part of what callers can rely on through named arguments, so
                // renaming one fails the test.
                Assert.Equal(["statA", "statB"], getStr.GetParameters().Select(parameter => parameter.Name));
            }
        );
        Assert.Equal(
            [
                (nameof(FloatPercentCompareWidgetMFactory.BaseStatAVal), true),
                (nameof(FloatPercentCompareWidgetMFactory.BaseStatBVal), true),
            ],
            OpenFields.Of(typeof(FloatPercentCompareWidgetMFactory))
        );
        // Two different bases, so that swapping the fields would show. They also shape the text:
        // stats of 1.25 and 2.5 over these bases gain 0.75 and 0.5, which is written "+75%
        // (225%)".
        var speeds = new FloatPercentCompareWidgetMFactory(0.5f, 2);
        Assert.Equal((0.5f, 2f), (speeds.BaseStatAVal, speeds.BaseStatBVal));
    }

    // Each factory of one stat writes its text in an operation that a kind of its own may write again: the five on the
    // base bring it in, the four kinds of them replace only it, and only the seconds take no kind of their own.
    [Theory]
    [InlineData(typeof(FloatStatWidgetMFactory), true)]
    [InlineData(typeof(IntStatWidgetMFactory), true)]
    [InlineData(typeof(IntWithMaxStatWidgetMFactory), true)]
    [InlineData(typeof(MultiplierStatWidgetMFactory), true)]
    [InlineData(typeof(PreventionStatAsBoolWidgetMFactory), true)]
    [InlineData(typeof(FloatStatAsPercentWidgetMFactory), false)]
    [InlineData(typeof(FloatStatAsTimeSecondsWidgetMFactory), false)]
    [InlineData(typeof(FloatStatPerSecondWidgetMFactory), false)]
    [InlineData(typeof(MultiplierStatAsPercentWidgetMFactory), false)]
    public void EachOneStatFactoryWritesItsTextInAnOperationItsKindsMayReplace(Type type, bool onTheBase)
    {
        // DeclaredOnly keeps inherited methods out; without it the row operations of the base
        // class would be listed and the check for GetStr alone would fail.
        const System.Reflection.BindingFlags declared =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.DeclaredOnly;
        var getStr = Assert.Single(type.GetMethods(declared), method => method.Name == "GetStr");
        // A sealed override is still virtual but also final, so both flags are needed to know that
        // a derived class can replace it.
        Assert.True(getStr.IsVirtual && !getStr.IsFinal);
        // GetBaseDefinition returns the method itself only where the virtual method is first
        // declared; for an override it returns the ancestor's.
        Assert.Equal(onTheBase, getStr.GetBaseDefinition() == getStr);
        if (!onTheBase)
            Assert.Equal(["GetStr"], type.GetMethods(declared).Select(method => method.Name));
        Assert.Equal(type == typeof(FloatStatAsTimeSecondsWidgetMFactory), type.IsSealed);
    }

    [Fact]
    public void OnlyThePercentageFollowsTheDeviceWayOfWritingNumbers()
    {
        var before = CultureInfo.CurrentCulture;
        // The German culture writes a decimal comma, so 0.125 as a percentage tells the two ways
        // of writing apart. Whole percentages such as "25%" would not.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(
                ("12,5%", "12.5"),
                (
                    new FloatStatAsPercentWidgetMFactory(0).GetStr(new(0.125f, 1, 1, 0)),
                    new FloatStatWidgetMFactory(0).GetStr(new(12.5f, 1, 1, 0))
                )
            );
        }
        finally
        {
            // Restored even when the assertion fails, since later code running under this culture
            // would write its percentages with a comma.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The stat is matched against the default passed in, not against the type's empty value or the
    /// number given to the factory, which is why the values here are all away from zero.
    /// </summary>
    [Fact]
    public void EveryOneStatFactoryLeavesOutBothRowKindsAtTheirDefaultOnlyWhenAsked()
    {
        Assert.All(
            new[]
            {
                AtDefault(new FloatStatWidgetMFactory(0), new FloatStatValue(2, 1, 1, 0)),
                AtDefault(new FloatStatAsPercentWidgetMFactory(-1), new FloatStatValue(2, 1, 1, 0)),
                AtDefault(new FloatStatAsTimeSecondsWidgetMFactory(0), new FloatStatValue(2, 1, 1, 0)),
                AtDefault(new FloatStatPerSecondWidgetMFactory(0), new FloatStatValue(2, 1, 1, 0)),
                AtDefault(new IntStatWidgetMFactory(0), new IntStatValue(4)),
                AtDefault(new IntWithMaxStatWidgetMFactory(0), new IntWithMaxStatValue(3, 5)),
                AtDefault(
                    new MultiplierStatWidgetMFactory(true, default, default, -1),
                    new MultiplierStatValue(1.2f, 1)
                ),
                AtDefault(new MultiplierStatAsPercentWidgetMFactory(true, default, default, -1), new(1.2f, 1)),
                AtDefault(new PreventionStatAsBoolWidgetMFactory(), new PreventionSetStatValue(1)),
            },
            shown => Assert.Equal((false, false, true, true, true), shown)
        );
    }

    // Hidden as a simple and as a group row when asked; shown when not asked, or when asked with no default at all.
    private static (bool, bool, bool, bool, bool) AtDefault<T>(StatWidgetMFactory<T> factory, T value)
        where T : struct =>
        (
            factory.GetSimpleM("Stat", null, value.Some(), value, true, default).HasVal,
            factory.GetGroupM("Stat", value.Some(), value, true, default).HasVal,
            factory.GetGroupM("Stat", value.Some(), value, false, default).HasVal,
            factory.GetSimpleM("Stat", null, value.Some(), default(Option<T>), true, default).HasVal,
            factory.GetGroupM("Stat", value.Some(), default).HasVal
        );

    [Fact]
    public void ARowMadeWithoutASelectActionDoesNothingWhenSelected()
    {
        var row = new FloatStatWidgetMFactory(0).GetGroupM("Speed", new FloatStatValue(1, 1, 1, 0).Some(), default).Val;
        row.OnSelect!();
        Assert.Equal("1", row.Value.Now);
        // Here the first of the two stats is the missing one.
        Assert.False(
            new DefenseCompareWidgetMFactory().GetGroupM("Fire", default, new IntStatValue(5).Some(), default).HasVal
        );
    }

    // An untyped entry is written as it writes itself. Its rows carry the icon only when one is given, and hold the
    // caller's own select action, or none; an absent entry makes no row.
    [Fact]
    public void AnUntypedEntryIsWrittenAsItWritesItselfWithTheCallersOwnAction()
    {
        var factory = new SimpleStatWidgetMFactory();
        var entry = new Option<IStatKeyAndVal>(new StatKeyAndVal<int>(new StatKey<int>("test_level"), 7));
        var icon = new Sprite("star", 8, 8, _ => { });
        Action onSelect = () => { };

        var plain = factory.GetSimpleM("Level", null, entry, onSelect.Some()).Val;
        Assert.Equal(("Level", "7", false), (plain.Title, plain.Value.Now, plain.Icon.HasVal));
        // There is no typed stat to hand over, so the caller's delegate is passed on as it is and
        // not wrapped.
        Assert.Same(onSelect, plain.OnSelect);
        Assert.Same(icon, factory.GetSimpleM("Level", icon, entry, default).Val.Icon.Val);
        var group = factory.GetGroupM("Level", entry, default).Val;
        // Unlike the typed factories, this one leaves OnSelect null when no action is given, so
        // whoever presses such a row must check for null first.
        Assert.Equal(("Level", "7", false), (group.Title, group.Value.Now, group.OnSelect is not null));

        // An icon and an action do not make a row by themselves; the entry decides.
        Assert.False(factory.GetSimpleM("Level", icon, default, onSelect.Some()).HasVal);
        Assert.False(factory.GetGroupM("Level", default, onSelect.Some()).HasVal);
    }

    // A caller that wants no press leaves the action out rather than passing a null one, on every row operation.
    [Theory]
    [InlineData(typeof(IStatWidgetMFactory))]
    [InlineData(typeof(IStatWidgetMFactory<>))]
    [InlineData(typeof(IStatWidgetMFactory<,>))]
    [InlineData(typeof(TwoStatWidgetMFactory<,>))]
    public void EveryRowOperationTakesItsSelectActionAsAnOption(Type type)
    {
        var actions = type.GetMethods()
            .Where(method => method.Name is "GetSimpleM" or "GetGroupM")
            .Select(method => method.GetParameters()[^1])
            .ToArray();
        // Assert.All passes on an empty list, so without this a renamed row operation would slip
        // through unchecked.
        Assert.NotEmpty(actions);
        // A plain Action parameter fails as well, because GetGenericTypeDefinition throws for a
        // type that is not generic.
        Assert.All(
            actions,
            onSelect =>
                Assert.Equal(
                    ("onSelect", typeof(Option<>)),
                    (onSelect.Name, onSelect.ParameterType.GetGenericTypeDefinition())
                )
        );
    }

    // A factory written elsewhere sees of the two bases only their constructor and their row operations.
    [Theory]
    [InlineData(typeof(StatWidgetMFactory<>))]
    [InlineData(typeof(TwoStatWidgetMFactory<,>))]
    public void TheBasesOfferADerivedFactoryOnlyTheirConstructorAndRowOperations(Type baseType)
    {
        const System.Reflection.BindingFlags all =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.DeclaredOnly;
        // Keeps public, protected and protected internal methods, which a derived class in another
        // assembly can reach. Private, internal and private protected ones drop out, so helpers of
        // those kinds may be added freely. Distinct folds overloads together, and sorting removes
        // any dependence on reflection order.
        var offered = baseType
            .GetMethods(all)
            .Where(method => method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly)
            .Select(method => method.Name)
            .Distinct()
            .Order();
        Assert.Equal(["GetGroupM", "GetSimpleM"], offered);
        // The flags include static members, so a static constructor, even one that comes from
        // static field initializers, would be listed too and fail, being private.
        Assert.All(baseType.GetConstructors(all), ctor => Assert.True(ctor.IsFamily));
    }
}
