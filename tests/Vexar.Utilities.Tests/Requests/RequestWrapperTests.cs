/*
 * Checks the With... wrappers, which add an action before or after a request's own answer, by
 * comparing the order of calls as text. Each row of Wrappers names a wrapper and the calls
 * expected on success and on failure. The theory passes the row to Answer, which wraps a request
 * from a new Trace, answers it twice and joins the recorded calls, while Twice builds the matching
 * expected text. In those texts "r" is the wrapped request, and "a", "s" and "f" are extra
 * actions. Two separate facts cover the wrapper that hands over the request and actions that
 * throw.
 */
namespace Vexar.Utilities.Tests;

public sealed class RequestWrapperTests
{
    /// <summary>
    /// Its message is what shows up as "(down)" in the expected call texts.
    /// </summary>
    private static readonly VexarException Failure = new("down");

    /// <summary>The wrapped requests and the extra actions, each noting its call; empty extras when asked.</summary>
    public sealed class Trace(bool emptyExtras)
    {
        /// <summary>
        /// The requests and actions made from one Trace all append here, so the list keeps their
        /// order relative to each other.
        /// </summary>
        public readonly List<string> Calls = [];

        /// <summary>
        /// Each read of these properties makes a new request, but all of them record into the same
        /// list.
        /// </summary>
        public Request Plain => new(() => Calls.Add("r"));
        /// <summary>
        /// The value is part of the mark, so answering 7 records "r(7)" and a lost or changed value
        /// would show.
        /// </summary>
        public Request<int> Typed => new(v => Calls.Add($"r({v})"));
        public FailableRequest Failable => new(() => Calls.Add("r"), f => Calls.Add($"r({f.Message})"));
        public FailableRequest<int> FailableOf => new(v => Calls.Add($"r({v})"), f => Calls.Add($"r({f.Message})"));

        public Action? A => Extra(() => Calls.Add("a"));
        public Action<int>? AV => Extra<int>(v => Calls.Add($"a({v})"));
        public Action<VexarException>? AF => Extra<VexarException>(f => Calls.Add($"a({f.Message})"));
        public Action? S => Extra(() => Calls.Add("s"));
        public Action<int>? SV => Extra<int>(v => Calls.Add($"s({v})"));
        /// <summary>
        /// Records a bare "f", while the variant that receives the failure records "f(down)"; the
        /// difference shows which overload a row went through.
        /// </summary>
        public Action? F => Extra(() => Calls.Add("f"));
        public Action<VexarException>? FF => Extra<VexarException>(f => Calls.Add($"f({f.Message})"));

        /// <summary>
        /// Gives null in place of the action, so a wrapper built from an emptyExtras trace receives
        /// a null delegate and must still pass the answer on.
        /// </summary>
        private Action? Extra(Action action) => emptyExtras ? null : action;

        private Action<T>? Extra<T>(Action<T> action) => emptyExtras ? null : action;
    }

    // What a success and a failure do, in order; a plain request has no failure.
    public static TheoryData<string, Func<Trace, object>, string, string?> Wrappers =>
        new()
        {
            { "prepend plain", t => t.Plain.WithPrepend(t.A), "r a", null },
            { "append plain", t => t.Plain.WithAppend(t.A), "a r", null },
            { "prepend typed, value", t => t.Typed.WithPrepend(t.AV), "r(7) a(7)", null },
            { "append typed, value", t => t.Typed.WithAppend(t.AV), "a(7) r(7)", null },
            { "prepend typed", t => t.Typed.WithPrepend(t.A), "r(7) a", null },
            { "append typed", t => t.Typed.WithAppend(t.A), "a r(7)", null },
            { "prepend failable", t => t.Failable.WithPrepend(t.S, t.FF), "s r", "f(down) r(down)" },
            { "append failable", t => t.Failable.WithAppend(t.S, t.FF), "r s", "r(down) f(down)" },
            { "prepend, value and failure", t => t.FailableOf.WithPrepend(t.SV, t.FF), "s(7) r(7)", "f(down) r(down)" },
            { "append, value and failure", t => t.FailableOf.WithAppend(t.SV, t.FF), "r(7) s(7)", "r(down) f(down)" },
            { "prepend, value", t => t.FailableOf.WithPrepend(t.SV, t.F), "s(7) r(7)", "f r(down)" },
            { "append, value", t => t.FailableOf.WithAppend(t.SV, t.F), "r(7) s(7)", "r(down) f" },
            { "prepend, failure", t => t.FailableOf.WithPrepend(t.S, t.FF), "s r(7)", "f(down) r(down)" },
            { "append, failure", t => t.FailableOf.WithAppend(t.S, t.FF), "r(7) s", "r(down) f(down)" },
            { "prepend, neither", t => t.FailableOf.WithPrepend(t.S, t.F), "s r(7)", "f r(down)" },
            { "append, neither", t => t.FailableOf.WithAppend(t.S, t.F), "r(7) s", "r(down) f" },
            { "any prepend", t => t.Failable.WithAnyResponsePrepend(t.A), "a r", "a r(down)" },
            { "any append", t => t.Failable.WithAnyResponseAppend(t.A), "r a", "r(down) a" },
            { "any prepend typed", t => t.FailableOf.WithAnyResponsePrepend(t.A), "a r(7)", "a r(down)" },
            { "any append typed", t => t.FailableOf.WithAnyResponseAppend(t.A), "r(7) a", "r(down) a" },
            { "success prepend", t => t.Failable.WithSuccessPrepend(t.A), "a r", "r(down)" },
            { "success append", t => t.Failable.WithSuccessAppend(t.A), "r a", "r(down)" },
            { "success prepend typed", t => t.FailableOf.WithSuccessPrepend(t.A), "a r(7)", "r(down)" },
            { "success append typed", t => t.FailableOf.WithSuccessAppend(t.A), "r(7) a", "r(down)" },
            { "success prepend, value", t => t.FailableOf.WithSuccessPrepend(t.AV), "a(7) r(7)", "r(down)" },
            { "success append, value", t => t.FailableOf.WithSuccessAppend(t.AV), "r(7) a(7)", "r(down)" },
            { "failure prepend", t => t.FailableOf.WithFailurePrepend(t.A), "r(7)", "a r(down)" },
            { "failure append", t => t.FailableOf.WithFailureAppend(t.A), "r(7)", "r(down) a" },
            { "failure prepend, failure", t => t.FailableOf.WithFailurePrepend(t.AF), "r(7)", "a(down) r(down)" },
            { "failure append, failure", t => t.FailableOf.WithFailureAppend(t.AF), "r(7)", "r(down) a(down)" },
        };

    // Each answer is passed on again, with its extra action again; an empty extra leaves only the passing on.
    [Theory]
    [MemberData(nameof(Wrappers))]
    public void AWrapperAnswersTheWrappedRequestAndRunsItsActionInItsPlace(
        string name,
        Func<Trace, object> wrap,
        string onSuccess,
        string? onFailure
    )
    {
        // The first pass runs with real extra actions, the second with null ones, so each row
        // covers both.
        foreach (var empty in new[] { false, true })
        {
            var succeeded = Answer(wrap, empty, success: true);
            // Plain requests cannot fail. Their rows carry a null failure text, the failing run is
            // skipped, and null is compared with null below.
            var failed = onFailure is null ? null : Answer(wrap, empty, success: false);

            Assert.Equal(Twice(onSuccess, empty), succeeded);
            Assert.Equal(onFailure is null ? null : Twice(onFailure, empty), failed);
        }
        // The name only labels the row in the test output and has no part in the comparisons
        // above.
        Assert.NotEmpty(name);
    }

    // The one wrapper that hands the wrapped request over: on success only its action runs, and answers as it will.
    [Fact]
    public void ASuccessPrependTakingTheRequestLeavesTheAnswerToTheAction()
    {
        var trace = new Trace(false);
        // The explicit parameter types select the overload that takes both the value and the
        // request.
        var wrapped = trace.FailableOf.WithSuccessPrepend(
            (int v, IFailableRequest<int> r) =>
            {
                trace.Calls.Add($"a({v})");
                // Answers with 8 instead of 7, which proves that the wrapped request hears the
                // action's value and not the original one. A failure bypasses the action and
                // arrives as "r(down)".
                r.Respond(v + 1);
            }
        );
        wrapped.Respond(7);
        wrapped.Respond(Failure);
        Assert.Equal("a(7) r(8) r(down)", string.Join(" ", trace.Calls));

        var silent = new Trace(false);
        // The cast is needed because a bare null would fit several overloads. With no action there
        // is nobody to pass the value on, so the wrapped request hears nothing, unlike the other
        // wrappers, which still forward when their extra is null.
        silent.FailableOf.WithSuccessPrepend((Action<int, IFailableRequest<int>>?)null).Respond(7);
        Assert.Empty(silent.Calls);
    }

    // An action that throws stops the answer where it stands, and the throw reaches whoever answered.
    [Fact]
    public void AThrowingActionStopsTheAnswerAtItsPlace()
    {
        var trace = new Trace(false);
        Action throws = () => throw new InvalidOperationException("no");

        // The action comes before the wrapped request, so its throw keeps the request from being
        // answered at all.
        Assert.Throws<InvalidOperationException>(() => trace.Failable.WithPrepend(throws, null).Respond());
        Assert.Empty(trace.Calls);
        // Here the request is answered before the action throws, so its call stays recorded. The
        // list was empty until now, so the single entry comes from this answer.
        Assert.Throws<InvalidOperationException>(() => trace.FailableOf.WithFailureAppend(throws).Respond(Failure));
        Assert.Equal(["r(down)"], trace.Calls);
    }

    /// <summary>
    /// Starts from a new Trace on every call, so the success and failure runs of a row never mix
    /// their records.
    /// </summary>
    private static string Answer(Func<Trace, object> wrap, bool empty, bool success)
    {
        var trace = new Trace(empty);
        var wrapped = wrap(trace);
        // The same wrapped object is answered both times, so a wrapper that worked only once would
        // give too short a text.
        for (var i = 0; i < 2; i++)
        {
            switch (wrapped)
            {
                // The rows return plain objects, so the runtime type picks the call. Each guarded
                // arm must stand before the unguarded arm of its type, which would otherwise take
                // the successes too. A type that no arm matches records nothing and fails the
                // comparison, since every row expects at least one "r" call.
                case FailableRequest<int> typed when success:
                    typed.Respond(7);
                    break;
                case FailableRequest<int> typed:
                    typed.Respond(Failure);
                    break;
                case FailableRequest plain when success:
                    plain.Respond();
                    break;
                case FailableRequest plain:
                    plain.Respond(Failure);
                    break;
                // These arms ignore the success flag: plain requests have one kind of answer, and
                // their rows are only run for success.
                case Request<int> typed:
                    typed.Respond(7);
                    break;
                case Request plain:
                    plain.Respond();
                    break;
            }
        }
        return string.Join(" ", trace.Calls);
    }

    // Answered twice; with empty extras only the wrapped request's own calls are left.
    private static string Twice(string calls, bool emptyExtras)
    {
        // Extra actions record marks starting with a, s or f, so the first letter is enough to
        // drop them. With empty extras "s(7) r(7)" is cut to "r(7)" and returned as "r(7) r(7)".
        var kept = emptyExtras ? string.Join(" ", calls.Split(' ').Where(c => c.StartsWith('r'))) : calls;
        // Without the check, an empty text would become a single space and not match the empty
        // string that joining no calls gives.
        return kept.Length == 0 ? "" : $"{kept} {kept}";
    }
}
