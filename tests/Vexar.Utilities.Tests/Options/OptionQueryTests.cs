using System.Collections;

namespace Vexar.Utilities.Tests;

// The questions asked of an option by what it holds, its text with a fallback, and options in lists, nests and tasks.
public class OptionQueryTests
{
    // Each flag question, for an empty option, one holding true and one holding false.
    [Fact]
    public void AFlagQuestionReadsTheFlagOnlyWhenThereIsOne()
    {
        Option<bool>[] options = [Option<bool>.None, true.Some(), false.Some()];

        Assert.Equal([true, true, false], options.Select(o => o.IsNoneOrIsTrue()));
        Assert.Equal([true, false, true], options.Select(o => o.IsNoneOrIsFalse()));
        Assert.Equal([false, true, false], options.Select(o => o.HasTrueVal()));
        Assert.Equal([false, false, true], options.Select(o => o.HasFalseVal()));
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData("", true, true)]
    [InlineData("  \t", true, false)]
    [InlineData("\u00A0\u3000\u2028\u0085", true, false)]
    [InlineData("\u200B", false, false)]
    [InlineData("a", false, false)]
    public void OnlyWhiteSpaceCountsAsBlankAndOnlyNoCharactersAsEmpty(string? text, bool blank, bool empty)
    {
        var held = new Option<string>(text);

        Assert.Equal((blank, empty), (held.IsNoneOrNullOrWhitespace(), held.IsNoneOrNullOrEmpty()));
    }

    [Fact]
    public void AnEmptyOptionShowsItsFallbackOrNothingAndNeverCallsTheFunction()
    {
        var calls = 0;
        string Shown(int value)
        {
            calls++;
            return $"#{value}";
        }

        Assert.Equal(
            ["", "-", "7", "", "-", "#7"],
            [
                Option<int>.None.ToValString(),
                Option<int>.None.ToValString("-"),
                7.Some().ToValString("-"),
                Option<int>.None.ToValString(Shown),
                Option<int>.None.ToValString(Shown, "-"),
                7.Some().ToValString(Shown, "-"),
            ]
        );
        Assert.Equal(1, calls);
        // A held value's own text stands even when it is none, rather than becoming the option's text for it.
        Assert.Null(new Unnamed().Some().ToValString("-"));
    }

    private sealed class Unnamed
    {
        public override string? ToString() => null;
    }

    private interface ILevelled
    {
        int Level { get; set; }
    }

    private struct Rung : ILevelled
    {
        public int Level { get; set; }
    }

    [Fact]
    public void WideningKeepsPresenceAndAPairIsNewEveryTime()
    {
        var rung = new Rung { Level = 1 }.Some();
        var widened = rung.As<ILevelled, Rung>();
        widened.Val.Level = 2;

        // A plain record is copied as it is widened, so the original keeps its own.
        Assert.Equal((true, 1), (widened.HasVal, rung.Val.Level));
        Assert.True(Option<Rung>.None.As<ILevelled, Rung>().IsNone);

        var first = Option<string>.None.AsTuple();
        Assert.False(first.Item1);
        Assert.Null(first.Item2);
        Assert.NotSame(first, Option<string>.None.AsTuple());
        Assert.Equal(Tuple.Create(true, (string?)"x"), "x".Some().AsTuple());

        Assert.Equal([3], 3.Some().ToEnumerable());
        Assert.Empty(Option<int>.None.ToEnumerable());
    }

    // Records which of its elements were read, so the scan is seen to stop at the first that holds a value.
    private sealed class ReadList<T>(params Option<T>[] items) : IReadOnlyList<Option<T>>
    {
        public List<int> Reads { get; } = [];

        public int Count => items.Length;

        public Option<T> this[int index]
        {
            get
            {
                Reads.Add(index);
                return items[index];
            }
        }

        public IEnumerator<Option<T>> GetEnumerator() => throw new NotSupportedException();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    [Fact]
    public void TheFirstOptionWithAValueWinsAndLaterOnesAreNeverRead()
    {
        var list = new ReadList<string>(Option<string>.None, "a".Some(), "b".Some());

        Assert.Equal("a".Some(), list.TryGetFirstWithVal());
        Assert.DoesNotContain(2, list.Reads);
        Assert.Equal("a", list.GetFirstWithValOr("z"));
        // A later element is taken only for being the first with a value, not for coming after the first.
        var late = new ReadList<string>(Option<string>.None, Option<string>.None, "c".Some());
        Assert.Equal(("c".Some(), "c"), (late.TryGetFirstWithVal(), late.GetFirstWithValOr("z")));
        // The very first element is read like any other, and a value there ends the scan at once.
        var first = new ReadList<string>("x".Some(), "y".Some());
        Assert.Equal(("x".Some(), "x"), (first.TryGetFirstWithVal(), first.GetFirstWithValOr("z")));
        Assert.DoesNotContain(1, first.Reads);

        Assert.True(new ReadList<string>().TryGetFirstWithVal().IsNone);
        Assert.True(new ReadList<string>(Option<string>.None, Option<string>.None).TryGetFirstWithVal().IsNone);
        Assert.Equal("z", new ReadList<string>(Option<string>.None).GetFirstWithValOr("z"));
        Assert.Equal("z", new ReadList<string>().GetFirstWithValOr("z"));
    }

    [Fact]
    public void FlatteningStopsAtTheFirstEmptyLevelAndKeepsAnEmptyInnermost()
    {
        Assert.Equal(
            [1.Some(), default, default, default, default, default],
            [
                1.Some().Some().Some().Some().Simplify(),
                Option<int>.None.Some().Simplify(),
                Option<Option<int>>.None.Simplify(),
                Option<Option<int>>.None.Some().Simplify(),
                Option<int>.None.Some().Some().Some().Simplify(),
                Option<Option<Option<int>>>.None.Some().Simplify(),
            ]
        );
    }

    [Fact]
    public void AMissingTaskHoldsNothingAndAFinishedOneHoldsItsResult()
    {
        Task<Option<string>>? missing = null;
        Assert.Equal((false, false), (missing.HasVal(), missing.HasValOut(out var none)));
        Assert.Null(none);

        var empty = Task.FromResult(Option<int>.None);
        Assert.Equal((false, false, 0), (empty.HasVal(), empty.HasValOut(out var zero), zero));
        Assert.Equal((true, 4.Some()), (Task.FromResult(4.Some()).HasVal(), Task.FromResult(4.Some()).TryGetVal()));
    }

    // Reading an unfinished task waits for it, on whatever thread it finishes, rather than reading it as empty.
    [Fact]
    public void AnUnfinishedTaskIsWaitedFor()
    {
        var pending = new TaskCompletionSource<Option<string>>(TaskCreationOptions.RunContinuationsAsynchronously);
        var finisher = new Thread(() =>
        {
            Thread.Sleep(50);
            pending.SetResult("late".Some());
        });
        finisher.Start();

        Assert.True(pending.Task.HasValOut(out var late));
        Assert.Equal("late", late);
        finisher.Join();
    }
}
