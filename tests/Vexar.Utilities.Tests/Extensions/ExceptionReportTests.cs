namespace Vexar.Utilities.Tests;

public class ExceptionReportTests
{
    [Fact]
    public void AReportNamesEachExceptionDownTheChainWithTheFirstSourceThatKnowsIt()
    {
        var inner = new InvalidOperationException("inner");
        var outer = new ArgumentException("outer", inner);
        outer.Data["id"] = 7;
        outer.Data["at"] = "map";
        // A value left empty is written as nothing rather than failing the whole report.
        outer.Data["none"] = null;
        var asked = new List<string>();
        IGetMessageParam[] sources =
        [
            new GetMessageParam<InvalidOperationException>(e => $"state of {e.Message}"),
            new GetMessageParam<Exception>(e =>
            {
                asked.Add(e.Message);
                return "any";
            }),
        ];

        var report = outer.GetDetailedExceptionStr(includeStackTrace: true, sources);

        Assert.Equal(
            "ArgumentException d0 'outer'any\n"
                + "\ndata keys: 'id, at, none'\ndata vals: '7, map, '"
                + "\ninner:\nInvalidOperationException d1 'inner'state of inner\n",
            report
        );
        Assert.Equal(["outer"], asked);
    }

    [Fact]
    public void AThrownExceptionCarriesItsStackTraceOnlyWhenAskedAndSourcesAreOptional()
    {
        Exception thrown;
        try
        {
            throw new TimeoutException("slow");
        }
        catch (TimeoutException e)
        {
            thrown = e;
        }

        Assert.Equal("TimeoutException d2 'slow'", thrown.GetDetailedExceptionStr(false, 2));
        Assert.StartsWith(
            "TimeoutException d0 'slow'\nstacktrace: \n   at ",
            thrown.GetDetailedExceptionStr(includeStackTrace: true)
        );
        // A trace of white space alone says nothing, so it is left out as an absent one is.
        Assert.Equal("BlankTraceException d0 'quiet'", new BlankTraceException().GetDetailedExceptionStr(true));
    }

    // An empty text is an answer all the same: it writes its line feed alone, and the sources after it are not asked.
    [Fact]
    public void AnEmptyAnswerEndsTheSearchForAnAddition()
    {
        var later = false;
        IGetMessageParam[] sources =
        [
            new GetMessageParam<ArgumentException>(e => "not this one"),
            new GetMessageParam<TimeoutException>(e => ""),
            new GetMessageParam<Exception>(e =>
            {
                later = true;
                return "too late";
            }),
        ];

        Assert.Equal(
            "TimeoutException d0 'slow'\n",
            new TimeoutException("slow").GetDetailedExceptionStr(false, sources)
        );
        Assert.False(later);
    }

    private sealed class BlankTraceException() : Exception("quiet")
    {
        public override string StackTrace => " \n\t ";
    }

    // A source is a value that holds its function in a plain read-only field, given once by its constructor.
    [Fact]
    public void AMessageSourceKeepsItsFunctionInAFieldOfItsOwn()
    {
        Func<TimeoutException, string> toStr = e => e.Message;
        var source = new GetMessageParam<TimeoutException>(toStr);
        var field = typeof(GetMessageParam<TimeoutException>).GetField(nameof(source.ToStr));

        Assert.True(typeof(GetMessageParam<TimeoutException>).IsValueType);
        Assert.True(field is { IsPublic: true, IsInitOnly: true });
        Assert.Same(toStr, source.ToStr);
        Assert.Equal("slow", source.GetStr(new TimeoutException("slow")));
        Assert.Null(source.GetStr(new ArgumentException("slow")));
    }
}
