using System.Reflection;

namespace Vexar.Utilities.Tests;

public class RequestTests
{
    private static readonly VexarException Failure = new("down");

    private readonly List<string> _calls = [];

    private Action Note(string name) => () => _calls.Add(name);

    private string Calls => string.Join(" ", _calls);

    [Fact]
    public void ABundleCompletesOnceWithTheResultsThatCame()
    {
        var bundle = new RequestBundle<string>(
            3,
            results => _calls.Add(string.Concat(results)),
            result => _calls.Add($"any:{result}")
        );

        bundle.Respond("a");
        bundle.RespondEmpty();
        bundle.Respond("b");
        // Still heard, but the bundle has completed.
        bundle.Respond("c");

        Assert.Equal("any:a any:b ab any:c", Calls);
        Assert.Equal(4, bundle.ReceivedResponseCount);

        // An answer without a result may be the one that completes it, with the results that came before.
        _calls.Clear();
        var endsEmpty = new RequestBundle<string>(2, results => _calls.Add($"[{string.Join(",", results)}]"));
        endsEmpty.Respond("a");
        endsEmpty.RespondEmpty();
        Assert.Equal("[a]", Calls);
    }

    [Fact]
    public void APlainBundleCompletesOnItsLastAnswerAndAgainOnlyWhenEndedNow()
    {
        RequestBundle bundle = null!;
        bundle = new RequestBundle(
            3,
            () =>
            {
                _calls.Add("all");
                // An answer given from the completion itself does not complete it twice.
                bundle.Respond();
            },
            Note("any")
        );

        bundle.Respond();
        bundle.Respond();
        Assert.Equal("any any", Calls);
        bundle.Respond();
        Assert.Equal("any any any all any", Calls);
        Assert.Equal(4, bundle.ReceivedResponseCount);

        _calls.Clear();
        bundle.RespondAndEndNow();
        Assert.Equal("any all any", Calls);
        Assert.Equal(4, bundle.ReceivedResponseCount);

        _calls.Clear();
        var givenUp = new RequestBundle(5, Note("all"), Note("any"));
        givenUp.Respond();
        givenUp.RespondAndEndNow();
        Assert.Equal(5, givenUp.ReceivedResponseCount);
        givenUp.Respond();
        Assert.Equal("any any all any", Calls);
        Assert.Equal(6, givenUp.ReceivedResponseCount);

        _calls.Clear();
        var none = new RequestBundle(0, Note("all"));
        Assert.Empty(_calls);
        none.Respond();
        Assert.Equal("all", Calls);
    }

    [Theory]
    [InlineData(typeof(RequestBundle), nameof(RequestBundle.RespondAndEndNow), new[] { "HasFinished" })]
    [InlineData(
        typeof(RequestBundle<string>),
        nameof(RequestBundle<string>.RespondEmpty),
        new[] { "HasFinished", "ResponseData" }
    )]
    [InlineData(
        typeof(FailableRequestBundle),
        nameof(FailableRequestBundle.RespondAndEndNow),
        new[] { "HasFinished", "FailureData" }
    )]
    [InlineData(
        typeof(FailableRequestBundle<string>),
        nameof(FailableRequestBundle<string>.RespondEmpty),
        new[] { "HasFinished", "ResponseData", "FailureData" }
    )]
    public void ABundleSharesItsStateWithSubclassesAndLetsThemTakeOverOnlyItsAnswer(
        Type bundle,
        string fixedOperation,
        string[] state
    )
    {
        foreach (var name in state)
        {
            var field = bundle.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic);
            Assert.True(field is { IsFamily: true }, name);
            // The lists of answers are the bundle's for its whole life; only the flag changes after construction.
            Assert.Equal(name != "HasFinished", field!.IsInitOnly);
        }
        var answer = bundle.GetMethods().Single(method => method.Name == "Respond" && method.DeclaringType == bundle);
        Assert.True(answer.IsVirtual && !answer.IsFinal);
        Assert.False(bundle.GetMethod(fixedOperation)!.IsVirtual);
    }

    [Theory]
    [InlineData("--+", "- - + success")]
    [InlineData("++-", "+ + - failures:1")]
    [InlineData("-+--", "- + - failures:2 -")]
    public void TheAnswerThatCompletesAFailableBundleDecidesIt(string answers, string outcome)
    {
        var bundle = new FailableRequestBundle(
            3,
            Note("success"),
            all => _calls.Add($"failures:{all.Length}"),
            Note("+"),
            _ => _calls.Add("-")
        );

        foreach (var answer in answers)
        {
            if (answer == '+')
                bundle.Respond();
            else
                bundle.Respond(Failure);
        }

        Assert.Equal(outcome, Calls);
    }

    // The failure end marks the bundle finished before it runs, so a completion that answers the bundle again, as a
    // retry that fails at once does, is heard but does not complete it a second time. (Each answers again only once,
    // so that a bundle that did complete twice shows it rather than recursing without end.)
    [Fact]
    public void AFailureEndThatAnswersItsBundleAgainRunsOnce()
    {
        FailableRequestBundle plain = null!;
        plain = new FailableRequestBundle(
            1,
            Note("plain success"),
            failures =>
            {
                _calls.Add($"plain failures:{failures.Length}");
                if (_calls.Count == 1)
                    plain.Respond(Failure);
            }
        );
        FailableRequestBundle<int> typed = null!;
        typed = new FailableRequestBundle<int>(
            1,
            _ => _calls.Add("typed success"),
            (_, failures) =>
            {
                _calls.Add($"typed failures:{failures.Length}");
                if (_calls.Count == 2)
                    typed.Respond(Failure);
            }
        );

        plain.Respond(Failure);
        typed.Respond(Failure);

        Assert.Equal("plain failures:1 typed failures:1", Calls);
        Assert.Equal((2, 2), (plain.ReceivedResponseCount, typed.ReceivedResponseCount));
    }

    [Fact]
    public void ATypedFailableBundleThatEndsOnAFailureGetsTheValuesAndFailuresSoFar()
    {
        var bundle = new FailableRequestBundle<string>(
            3,
            values => _calls.Add($"success:{string.Concat(values)}"),
            (values, failures) => _calls.Add($"failure:{string.Concat(values)}:{failures.Length}"),
            null,
            f => _calls.Add($"any:{f.Message}")
        );

        bundle.Respond("a");
        bundle.Respond("b");
        bundle.Respond(Failure);
        // Counted, collected and passed on after the end, but nothing completes twice.
        bundle.Respond(Failure);

        Assert.Equal("any:down failure:ab:1 any:down", Calls);
        Assert.Equal(4, bundle.ReceivedResponseCount);
    }

    // Every failure a bundle hears is logged in its own words, whether or not it decides the end; a plain request
    // passes its failure on and logs nothing.
    [Fact]
    public void EveryFailureABundleHearsIsLoggedAsItIsAndAPlainRequestLogsNone()
    {
        var ward = new VexarException("the ward broke");
        List<LogEntry> logged = [];
        // Other tests log as well, side by side with this one.
        void Note(LogEntry entry)
        {
            if (entry.Exception == ward)
                logged.Add(entry);
        }
        Log.Written += Note;
        try
        {
            var bundle = new FailableRequestBundle(2, null, null);
            bundle.Respond(ward);
            bundle.Respond();
            bundle.Respond(ward);
            var typed = new FailableRequestBundle<int>(2, null, null);
            typed.Respond(ward);
            typed.Respond(7);
            typed.Respond(ward);
            new FailableRequest(null, _ => { }).Respond(ward);
            new FailableRequest<int>(null, _ => { }).Respond(ward);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(
            Enumerable.Repeat((LogSeverity.Error, "the ward broke"), 4),
            logged.Select(entry => (entry.Severity, entry.Message))
        );
    }

    // A request made from one action runs it for either answer and drops the failure; with none, and the dummies,
    // either answer does nothing.
    [Fact]
    public void ARequestMadeFromOneActionRunsItForEitherAnswer()
    {
        var plain = new FailableRequest(Note("plain"));
        var typed = new FailableRequest<int>(Note("typed"));

        plain.Respond();
        plain.Respond(Failure);
        typed.Respond(7);
        typed.Respond(Failure);
        new FailableRequest(onAnyResponse: null).Respond(Failure);
        new FailableRequest<int>(onAnyResponse: null).Respond(Failure);
        FailableRequest.Dummy.Respond(Failure);
        FailableRequest<int>.Dummy.Respond(Failure);
        FailableRequest<int>.Dummy.Respond(7);

        Assert.Equal("plain plain typed typed", Calls);
    }

    // A bundle made from one end runs it once, whichever kind of answer completes it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailableBundleMadeFromOneEndRunsItOnceWhicheverAnswerCompletesIt(bool endsOnFailure)
    {
        var plain = new FailableRequestBundle(2, Note("plain"));
        var typed = new FailableRequestBundle<int>(2, Note("typed"));

        plain.Respond();
        typed.Respond(1);
        for (var answer = 0; answer < 2; answer++)
        {
            if (endsOnFailure)
            {
                plain.Respond(Failure);
                typed.Respond(Failure);
            }
            else
            {
                plain.Respond();
                typed.Respond(2);
            }
        }

        Assert.Equal("plain typed", Calls);
    }

    // Each failable bundle is made in three forms, the whole one and two shorter ones, none with a left-out argument.
    [Theory]
    [InlineData(typeof(FailableRequestBundle))]
    [InlineData(typeof(FailableRequestBundle<string>))]
    public void AFailableBundleIsMadeWhollyWithoutOneOrBothPerAnswerActionsOrFromOneEnd(Type bundle)
    {
        var constructors = bundle.GetConstructors();

        Assert.Equal([2, 3, 5], constructors.Select(made => made.GetParameters().Length).Order());
        Assert.DoesNotContain(constructors.SelectMany(made => made.GetParameters()), parameter => parameter.IsOptional);
    }

    [Fact]
    public void AJoinedRequestAnswersEachInTurnAsTheArrayStandsWhenAnswered()
    {
        IRequest[] plain = [new Request(Note("first")), new Request(Note("second"))];
        var joined = RequestUtils.Concat(plain);
        // The array is held, not copied.
        plain[1] = new Request(Note("replaced"));
        joined.Respond();
        joined.Respond();

        IRequest<int>[] typed =
        [
            new Request<int>(v => _calls.Add($"a{v}")),
            new Request<int>(v => _calls.Add($"b{v}")),
        ];
        RequestUtils.Concat(typed).Respond(7);
        RequestUtils.Concat(Array.Empty<IRequest>()).Respond();

        Assert.Equal("first replaced first replaced a7 b7", Calls);

        // All four joins, plain and failable, take the array itself, not a list of arguments.
        var joins = typeof(RequestUtils)
            .GetMethods()
            .Where(method => method.Name == nameof(RequestUtils.Concat))
            .Select(method => method.GetParameters().Single());
        Assert.Equal(4, joins.Count());
        Assert.All(joins, parameter => Assert.False(parameter.IsDefined(typeof(ParamArrayAttribute))));
    }

    [Fact]
    public void AJoinedFailableRequestPassesAFailureToEachInTurn()
    {
        var joined = RequestUtils.Concat([
            new FailableRequest(Note("first"), f => _calls.Add($"first:{f.Message}")),
            new FailableRequest(Note("second"), f => _calls.Add($"second:{f.Message}")),
        ]);

        joined.Respond(Failure);
        joined.Respond();
        var typed = RequestUtils.Concat<int>([
            new FailableRequest<int>(v => _calls.Add($"a{v}"), f => _calls.Add($"a:{f.Message}")),
            new FailableRequest<int>(v => _calls.Add($"b{v}"), f => _calls.Add($"b:{f.Message}")),
        ]);
        typed.Respond(7);
        typed.Respond(Failure);

        Assert.Equal("first:down second:down first second a7 b7 a:down b:down", Calls);
    }

    [Fact]
    public void WrappersOfAFailableRequestRunAroundTheMatchingOutcome()
    {
        var wrapped = new FailableRequest<int>(n => _calls.Add($"{n}"), f => _calls.Add(f.Message))
            .WithSuccessPrepend(Note("before"))
            .WithFailureAppend(Note("alert"))
            .WithAnyResponseAppend(Note("done"));

        wrapped.Respond(7);
        wrapped.Respond(Failure);

        Assert.Equal("before 7 done down alert done", Calls);
    }

    [Fact]
    public void WrappersOfAPlainRequestRunTheOtherWayRound()
    {
        new Request(Note("answer")).WithPrepend(Note("prepend")).WithAppend(Note("append")).Respond();

        Assert.Equal("append answer prepend", Calls);
    }

    [Fact]
    public void AResultHandsOutOnlyWhatItHoldsAndElseTheFallback()
    {
        var size = 0L.ValOrESome();
        var failed = Failure.ValOrEException<long>();

        Assert.True(size.HasVal && !size.HasException);
        Assert.True(!size.HasExceptionOut(out var none, out var held) && none is null && held == 0);
        Assert.True(!failed.HasValOut(out var missing, out var failure) && missing == 0 && failure == Failure);
        Assert.Equal((0L, 9L), (size.ValOr(9), failed.ValOr(9)));
        Assert.Equal((0L, 4L), (size.Or(4L.ValOrESome()).ValOr(9), failed.Or(4L.ValOrESome()).ValOr(9)));
        Assert.False(failed.Or(default).HasException);
        // A result that holds nothing gives way to the fallback just as a failure does.
        Assert.Equal(4L, default(ValOrE<long>).Or(4L.ValOrESome()).ValOr(9));
        // Nor does it claim a failure that it does not hold.
        var empty = default(ValOrE<long>);
        Assert.True(!empty.HasExceptionOut(out var noFailure) && noFailure is null);
        Assert.True(!empty.HasExceptionOut(out var stillNone, out var zero) && stillNone is null && zero == 0);
        Assert.True(!empty.HasValOut(out var nothing, out var noCause) && nothing == 0 && noCause is null);
        Assert.Equal((-1, -1), (failed.GetHashCode(), default(ValOrE<long>).GetHashCode()));
        // The text is the value's own, or else the failure's own.
        Assert.Equal(("0", Failure.ToString()), (size.ToString(), failed.ToString()));
        Assert.True(((string?)null).ValOrESome() is { HasVal: false, HasException: false });
    }

    [Fact]
    public void CastingAResultKeepsItsFailureOrExplainsTheMismatch()
    {
        Failure.ValOrEException<object>().TryCastVal<object, string>().HasExceptionOut(out var passedOn);
        7.ValOrESome<object>().TryCastVal<object, string>().HasExceptionOut(out var mismatch);
        var text = new string('x', 3);

        Assert.True(text.ValOrESome<object>().TryCastVal<object, string>().HasValOut(out var cast));
        Assert.Same(text, cast);
        Assert.Same(Failure, passedOn);
        // A plain cast failure: a caller that needs one of the game's own wraps it.
        Assert.Equal("cannot cast 7 as String", Assert.IsType<InvalidCastException>(mismatch).Message);
        Assert.True(default(ValOrE<object>).TryCastVal<object, string>() is { HasVal: false, HasException: false });
    }
}
