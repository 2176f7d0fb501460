using System.Reflection;

namespace Vexar.Utilities.Tests;

public class OptionTests
{
    [Fact]
    public void OnlyNullAndTheDefaultAreEmpty()
    {
        Assert.True(0f.Some().HasVal);
        Assert.True(Option<int>.None.Some().HasVal);
        Assert.True(((string?)null).Some().IsNone);
        // A nullable number is a value, and every value given is present, even one that holds nothing.
        Assert.True(((int?)null).Some().HasVal);
        Assert.Null(((int?)null).Some().Val);
        Assert.True(((int?)5).Some().HasVal);

        // Even unoptimised, as a battle's code first runs, wrapping a plain value must not box it. The first wrap of
        // each type sets up that type's statics, which is paid once, so it is left out of the count.
        Assert.True(true.Some().HasVal && 1.Some().HasVal);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Assert.True(true.Some().HasVal && i.Some().HasVal);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var failure = Assert.Throws<InvalidOperationException>(() => default(Option<int>).Val);
        Assert.Equal("Option`1 does not have a value", failure.Message);
    }

    // What an option is made of, in order: the held value, then a flag that nothing changes once it is made.
    [Fact]
    public void AnOptionIsItsValueThenAReadOnlyFlag()
    {
        Assert.Equal(
            [("_value", false, true), ("HasVal", true, true)],
            typeof(Option<string>)
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(field => (field.Name, field.IsPublic, field.IsInitOnly))
        );
    }

    // The operations an option offers, in the order it declares them: the reads, the constructor, the out-queries,
    // the fallbacks, the truth, the empty option, the operators, then what every object answers.
    [Fact]
    public void AnOptionDeclaresItsOperationsInOrder()
    {
        string[] named =
        [
            "get_IsNone",
            "get_Val",
            ".ctor",
            "IsNoneOut",
            "HasValOut",
            "ValOr",
            "Or",
            "op_Implicit",
            "get_None",
            "op_BitwiseOr",
            "op_Equality",
            "op_Inequality",
            "Equals",
            "GetHashCode",
            "ToString",
        ];
        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var type = typeof(Option<int>);
        Assert.Equal(
            named,
            type.GetMethods(declared)
                .Where(method => !method.IsGenericMethodDefinition)
                .Concat<MethodBase>(type.GetConstructors(declared))
                .Where(method => named.Contains(method.Name))
                .OrderBy(method => method.MetadataToken)
                .Select(method => method.Name)
                .Distinct()
        );
    }

    // Where a truth is expected, an option stands for whether it holds a value.
    [Fact]
    public void AnOptionReadsAsATruthByWhetherItHoldsAValue()
    {
        Assert.Equal(
            [(false, true, false), (true, false, true), (false, true, false), (true, false, true)],
            [Reading(default(Option<int>)), Reading(0.Some()), Reading(((string?)null).Some()), Reading("a".Some())]
        );

        static (bool HasVal, bool IsNone, bool Truth) Reading<T>(Option<T> option)
        {
            bool truth = option;
            return (option.HasVal, option.IsNone, truth);
        }
    }

    [Fact]
    public void AnEmptyOptionEqualsNothingButAnEmptyOption()
    {
        var none = Option<int>.None;

        Assert.True(none == Option<int>.None);
        Assert.False(none == 0);
        Assert.False(none == 0.Some());
        Assert.False((-1).Some() == none);
        Assert.False(Option<string>.None == (string?)null);
        Assert.False(1.Some().Equals(1));
        Assert.Equal((-1, "none"), (none.GetHashCode(), none.ToString()));
        Assert.Equal(none.GetHashCode(), (-1).Some().GetHashCode());
        Assert.Equal("none", none.Some().ToString());
    }

    private struct Bare
    {
        public int Level;
    }

    private readonly record struct Minus(int Level)
    {
        public override int GetHashCode() => -1;
    }

    private sealed class Textless
    {
        public override string? ToString() => null;
    }

    // Held as a bare object, an option equals only an option over the very same type; its hash code and text are
    // those of what it holds, with nothing around them, or -1 and "none" when it holds nothing.
    [Fact]
    public void AsAnObjectAnOptionEqualsOnlyItsOwnKindAndShowsWhatItHolds()
    {
        var wand = "wand".Some();
        Assert.Equal(
            [true, true, false, false, false, false, false, false, false],
            [
                wand.Equals((object)"wand".Some()),
                Option<string>.None.Equals((object)Option<string>.None),
                Option<string>.None.Equals((object)Option<object>.None),
                wand.Equals((object)"wand".Some<object>()),
                wand.Equals((object)"wand"),
                wand.Equals((object?)null),
                Option<int>.None.Equals((object?)null),
                "none".Some().Equals((object)Option<string>.None),
                new Minus(3).Some().Equals((object)Option<Minus>.None),
            ]
        );

        Assert.Equal(("wand".GetHashCode(), "wand"), (wand.GetHashCode(), wand.ToString()));
        Assert.Equal((-1, "none"), (Option<string>.None.GetHashCode(), Option<string>.None.ToString()));
        Assert.Equal((-1, "none"), (Option<string>.None.Some().GetHashCode(), Option<string>.None.Some().ToString()));
        Assert.Equal("none", "none".Some().ToString());
        Assert.Null(new Textless().Some().ToString());
        Assert.Equal(-1, new Minus(3).Some().GetHashCode());
        Assert.Equal(
            new Bare { Level = 2 }.GetHashCode(),
            new Bare { Level = 2 }
                .Some()
                .GetHashCode()
        );
        Assert.Equal(
            typeof(Bare).FullName,
            new Bare { Level = 2 }
                .Some()
                .ToString()
        );
        Assert.Equal("Vexar.Utilities.Tests.OptionTests+Bare", typeof(Bare).FullName);
    }

    private readonly record struct Reading(float Level);

    [Fact]
    public void AHeldFloatEqualsNaNButARecordWithANaNFieldEqualsNothing()
    {
        Assert.True(float.NaN.Some() == float.NaN.Some());
        Assert.True(0f.Some() == (-0f).Some());
        Assert.False(new Reading(float.NaN).Some() == new Reading(float.NaN).Some());
        Assert.True(new Reading(float.NaN).Some() != new Reading(float.NaN).Some());
        Assert.True(new Reading(0f).Some() == new Reading(-0f).Some());
        var nanQuaternion = new Quaternion(float.NaN, 0, 0, 1);
        Assert.True(nanQuaternion.Some() == nanQuaternion.Some());
    }

    private sealed class Fickle(bool equal)
    {
        public override bool Equals(object? obj) => equal;

        public override int GetHashCode() => 0;
    }

    private readonly record struct Holding(object? Held);

    // Two held objects are equal when they are the very same one, but an object in a record's field is always asked:
    // a field that is null equals only a null one, and any other answers for itself, whatever the other field holds.
    [Fact]
    public void AnObjectInARecordsFieldIsAskedEvenAgainstItself()
    {
        var stubborn = new Fickle(false);
        var agreeable = new Fickle(true);
        Assert.Equal(
            [true, false, false, true, true, false],
            [
                stubborn.Some() == stubborn.Some(),
                new Holding(stubborn).Some() == new Holding(stubborn).Some(),
                new Holding(null).Some() == new Holding(agreeable).Some(),
                new Holding(agreeable).Some() == new Holding(null).Some(),
                new Holding(null).Some() == new Holding(null).Some(),
                new ValChange<Holding>(new Holding(agreeable), new Holding(stubborn)).IsChange,
            ]
        );
    }

    private sealed class Token(int level)
    {
        public int Level { get; } = level;
    }

    private readonly record struct Shelf(List<int> Items);

    private readonly record struct Beat;

    // Held values compare as their kind does: vectors exactly, with a NaN component equal to nothing; quaternions by
    // each number's own rule, so a rotation and its negation differ; texts by their characters; other objects, and
    // lists even inside a record, only by identity.
    [Fact]
    public void HeldValuesCompareAsTheirKindDoes()
    {
        var lost = new Vector3(float.NaN, 0, 0).Some();
        var same = lost;
        var turn = new Quaternion(0, 0.6f, 0, 0.8f);
        var token = new Token(1);
        var moment = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(
            [false, true, false, true, false, true, true, false, true, false, false, true, true, false],
            [
                lost == same,
                lost != same,
                Vector3.One.Some() == new Vector3(1, 1, MathF.BitIncrement(1)).Some(),
                Vector3.Zero.Some() == new Vector3(-0f, 0, 0).Some(),
                turn.Some() == (-turn).Some(),
                "wand".Some() == new string("wand".ToCharArray()).Some(),
                token.Some() == token.Some(),
                token.Some() == new Token(1).Some(),
                "wand".Some() != "Wand".Some(),
                new Shelf([1]).Some() == new Shelf([1]).Some(),
                Option<Vector3>.None == Vector3.Zero.Some(),
                new Beat().Some() == new Beat().Some(),
                moment.Some() == DateTime.SpecifyKind(moment, DateTimeKind.Local).Some(),
                Option<Beat>.None != Option<Beat>.None,
            ]
        );
    }

    // An option compared with a plain value equals it only when it holds it, by the rule that held values compare by:
    // an empty option equals no value, not null and not the default that it stores, and the two answers always
    // disagree.
    [Fact]
    public void AnOptionEqualsAPlainValueOnlyWhenItHoldsIt()
    {
        var token = new Token(1);
        Assert.Equal(
            [
                (false, true),
                (false, true),
                (false, true),
                (true, false),
                (false, true),
                (true, false),
                (false, true),
                (true, false),
                (false, true),
                (true, false),
                (false, true),
                (true, false),
                (true, false),
                (false, true),
            ],
            [
                (Option<string>.None == (string?)null, Option<string>.None != (string?)null),
                (Option<float>.None == 0, Option<float>.None != 0),
                (Option<Vector3>.None == Vector3.Zero, Option<Vector3>.None != Vector3.Zero),
                (0f.Some() == 0, 0f.Some() != 0),
                ("wand".Some() == (string?)null, "wand".Some() != (string?)null),
                ("wand".Some() == new string("wand".ToCharArray()), "wand".Some() != new string("wand".ToCharArray())),
                ("wand".Some() == "Wand", "wand".Some() != "Wand"),
                (token.Some() == token, token.Some() != token),
                (token.Some() == new Token(1), token.Some() != new Token(1)),
                (new Beat().Some() == new Beat(), new Beat().Some() != new Beat()),
                (Option<Beat>.None == new Beat(), Option<Beat>.None != new Beat()),
                (float.NaN.Some() == float.NaN, float.NaN.Some() != float.NaN),
                (0f.Some() == -0f, 0f.Some() != -0f),
                (
                    new Vector3(float.NaN, 0, 0).Some() == new Vector3(float.NaN, 0, 0),
                    new Vector3(float.NaN, 0, 0).Some() != new Vector3(float.NaN, 0, 0)
                ),
            ]
        );
    }

    [Fact]
    public void FallbacksGoByPresenceEvenForAFlagThatIsFalse()
    {
        Assert.False(false.Some() | true);
        Assert.True(Option<bool>.None | true);
        Assert.Equal(2, Option<int>.None | 2.Some() | 3);
        Assert.Equal(Vector3.Zero, new Option<Vector3>(Vector3.Zero).ValOr(Vector3.One));
        Assert.Equal("fallback", new Option<string>(null).ValOr("fallback"));
        // Between two options the first one stands whenever it holds a value, whatever the second holds.
        Assert.Equal(
            [1.Some(), 1.Some(), 2.Some(), Option<int>.None],
            [
                1.Some().Or(2.Some()),
                1.Some() | 2.Some(),
                Option<int>.None | 2.Some(),
                Option<int>.None.Or(Option<int>.None),
            ]
        );
        Assert.True(false.Some().HasFalseVal());
        Assert.True(Option<bool>.None.IsNoneOrIsFalse());
    }

    [Fact]
    public void AValueOfAnotherTypeCountsAsNone()
    {
        var held = "text".Some<object>();

        Assert.True(held.HasValOut<string>(out var text));
        Assert.Equal("text", text);
        Assert.True(held.IsNoneOut<Uri>(out _));
        // Of the type it does hold, the early-exit form lets the value through.
        Assert.False(held.IsNoneOut<string>(out var same));
        Assert.Same(text, same);
        Assert.True(held.CastFree<IComparable>().HasVal);
        Assert.True(held.HasValOutFree<IComparable>(out var comparable) && ReferenceEquals(comparable, text));
        Assert.False(held.HasValOutFree<IDisposable>(out var disposable) || disposable is not null);
        Assert.Equal((true, false), (held.HasValAs<string>(), held.HasValAs<Uri>()));
        Assert.True(Option<int>.None.Cast<int>().IsNone);
    }

    private interface IRanked
    {
        int Rank { get; set; }
    }

    private struct Rank : IRanked
    {
        int IRanked.Rank { get; set; }
    }

    // An empty option over a record still stores a zero record, which is of every type the record is; the type
    // questions must not see it. A present one is seen through an interface as a copy of its own.
    [Fact]
    public void AnEmptyOptionOverARecordPassesNoTypeCheck()
    {
        var none = Option<Rank>.None;
        Assert.Equal(
            (false, false, false, true, true),
            (
                none.HasValAs<Rank>(),
                none.HasValOut<Rank>(out _),
                none.HasValOutFree<IRanked>(out var viewed),
                none.CastFree<IRanked>().IsNone,
                none.Cast<Rank>().IsNone
            )
        );
        Assert.Null(viewed);

        var held = new Rank().Some();
        Assert.True(held.HasValOutFree<IRanked>(out var copy) && held.HasValAs<Rank>());
        copy.Rank = 3;
        held.CastFree<IRanked>().Val.Rank = 4;
        Assert.Equal((3, 0), (copy.Rank, ((IRanked)held.Val).Rank));
    }

    // Each flag form is present only for the flag it names, and a fallback stands in only when the condition fails.
    [Fact]
    public void FlagsAndFallbacksMakeAnOptionOnlyWhenTheyShould()
    {
        Assert.Equal(
            [true.Some(), default, default, false.Some(), default, false.Some(), true.Some(), default, false.Some()],
            [
                true.SomeIfTrue(),
                false.SomeIfTrue(),
                true.SomeIfFalse(),
                false.SomeIfFalse(),
                false.SomeFalseIfTrue(),
                true.SomeFalseIfTrue(),
                false.SomeTrueIfFalse(),
                true.SomeTrueIfFalse(),
                true.SomeInverted(),
            ]
        );
        Assert.Equal(
            ["b".Some(), default, "a".Some(), default],
            [
                "a".SomeIfElse(false, "b"),
                "a".SomeIfElse(false, (string?)null),
                "a".SomeIfElse(true, Option<string>.None),
                "a".SomeIfElse(false, Option<string>.None),
            ]
        );
    }

    // A text counts only when it shows something, and is kept as it came; a narrowing keeps only what is of the narrower
    // type; the first of plain values is the first even when it is all zeros; an empty list has no first at all.
    [Fact]
    public void BuildersKeepOnlyWhatTheyName()
    {
        Assert.Equal(
            [default, default, default, default, " a ".Some()],
            new[] { null, "", "   ", "\t\n\u2003", " a " }.Select(text => text.SomeIfNotNullOrWhitespace())
        );
        Assert.Equal(
            [default, "x".Some(), default],
            new object?[] { 3, "x", null }.Select(value => value.SomeNotNull<object?, string>())
        );
        // A plain value record always passes the null check, even when it is all zeros.
        Assert.Equal(
            [3.Some(), 0.Some(), default, default],
            new object?[] { 3, 0, "x", null }.Select(value => value.SomeNotNull<object?, int>())
        );
        // A widening keeps its value only when its flag is up, and the empty option of a value ignores the value.
        Assert.Equal(
            ["a".Some<object>(), default, "a".Some<object>()],
            ["a".SomeIf<object, string>(true), "a".SomeIf<object, string>(false), "a".Some<object, string>()]
        );
        Assert.True("a".None().IsNone && 7.None().IsNone);
        Assert.Equal((0, 0).Some(), OptionUtil.First([(0, 0), (1, 1)]));
        Assert.Throws<IndexOutOfRangeException>(() => OptionUtil.First<string>([]));
        Assert.True(OptionUtil.FirstOrNone<string>([]).IsNone);
        Assert.Same(Option<int[]>.None.ValOrEmpty(), Option<int[]>.None.ValOrEmpty());
        Assert.Empty(Option<IEnumerable<int>>.None.ValOrEmpty());
    }

    [Fact]
    public void MappingAndFlatteningNeverNest()
    {
        Assert.Equal(4.Some(), "four".Some().IfValElseNone(text => text.Length));
        Assert.Equal(Option<int>.None, "".Some().IfValElseNone(text => text.Length.SomeIf(text.Length > 0)));
        Assert.Equal(1.Some(), 1.Some().Some().Some().Simplify());
        Assert.Equal("b".Some(), OptionUtil.First<string>([null, "b", "c"]));
    }

    // A candidate whose type holds it equal to nothing is passed by; when none is left, the first stands all the same.
    private sealed class Gone
    {
        public override bool Equals(object? obj) => obj is null;

        public override int GetHashCode() => 0;
    }

    [Fact]
    public void WithoutAQualifyingCandidateTheFirstStandsAndOnlyTheBranchTakenIsCalled()
    {
        var (gone, kept) = (new Gone(), new Gone());
        Assert.Same(gone, OptionUtil.First<object>([gone, null, kept]).Val);
        Assert.True(OptionUtil.FirstOrNone<object>([gone, null, kept]).IsNone);
        Assert.True(OptionUtil.First<string>([null, null]).IsNone);
        Assert.Equal("b".Some<object>(), OptionUtil.First<object>([gone, "b"]));

        var calls = new List<string>();
        string Shown(int value)
        {
            calls.Add("held");
            return $"held {value}";
        }
        string Missing()
        {
            calls.Add("else");
            return "missing";
        }
        Assert.Equal(
            ["held 2", "missing", "there", "gone"],
            [
                2.Some().IfValElse(Shown, Missing),
                Option<int>.None.IfValElse(Shown, Missing),
                2.Some().IfValElse("there", "gone"),
                Option<int>.None.IfValElse(Shown, "gone"),
            ]
        );
        Assert.Equal(["held", "else"], calls);
        calls.Clear();
        Assert.Equal(
            (default(string), "held 2"),
            (Option<int>.None.IfValElseNull(Shown), 2.Some().IfValElseNull(Shown))
        );
        Assert.Equal(["held"], calls);
        Assert.True(2.Some().IfValElseNone(_ => (string?)null).IsNone);
        Assert.Equal(["x".Some(), default], [2.Some().IfValElseNone("x"), Option<int>.None.IfValElseNone("x")]);
        Assert.Same(Array.Empty<int>(), Option<IEnumerable<int>>.None.ValOrEmpty());
        Assert.Same(Array.Empty<int>(), Option<int[]>.None.ValOrEmpty());
    }

    [Fact]
    public void ATaskThatFailedThrowsItsOwnFailure()
    {
        Assert.True(((Task<Option<int>>?)null).TryGetVal().IsNone);
        Assert.True(Task.FromResult(3.Some()).HasValOut(out var held) && held == 3);
        var failed = Task.FromException<Option<int>>(new TimeoutException("late"));
        Assert.Equal("late", Assert.Throws<TimeoutException>(() => failed.TryGetVal()).Message);
    }
}
