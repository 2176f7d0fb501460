/*
 * Builds a new request around an existing one by adding delegates, where the left operand runs
 * first. The wrapped request itself is unchanged, so the extra action runs only when the answer
 * comes through the returned wrapper. Overloads that take a parameterless action adapt it with
 * Ignoring and pass it on to the overload with typed delegates, which does the joining. The
 * delegates run as one chain, so an exception in an earlier one keeps the later ones from running.
 */
namespace Vexar.Utilities;

/// <summary>
/// Wraps a request in one that also runs an action when it is answered. On a failable request a prepended action runs
/// before the wrapped request is answered and an appended one after; on a plain request it is the other way round.
/// </summary>
/// <remarks>The one-action <c>WithPrepend</c> and <c>WithAppend</c> give a plain request, which cannot fail.</remarks>
public static class RequestAppendPrependUtils
{
    /// <summary>
    /// Since r is the left operand, chained calls run in the order they were written:
    /// WithPrepend(a).WithPrepend(b) answers r, then runs a, then b.
    /// </summary>
    public static Request WithPrepend(this IRequest r, Action? prependResponse) => new(r.Respond + prependResponse);

    public static Request<T> WithPrepend<T>(this IRequest<T> r, Action<T>? prependResponse) =>
        new(r.Respond + prependResponse);

    public static Request<T> WithPrepend<T>(this IRequest<T> r, Action? prependResponse) =>
        r.WithPrepend(Ignoring<T>(prependResponse));

    /// <summary>
    /// The type of the other operand picks the Respond overload: Action selects the success one,
    /// Action&lt;VexarException&gt; the failure one. A null action drops out of the sum and leaves
    /// r.Respond alone. Here the last wrapper runs first: prepending a and then b gives b, a, r.
    /// </summary>
    public static FailableRequest WithPrepend(
        this IFailableRequest r,
        Action? prependSuccess,
        Action<VexarException>? prependFailure
    ) => new(prependSuccess + r.Respond, prependFailure + r.Respond);

    public static FailableRequest<T> WithPrepend<T>(
        this IFailableRequest<T> r,
        Action<T>? prependSuccess,
        Action<VexarException>? prependFailure
    ) => new(prependSuccess + r.Respond, prependFailure + r.Respond);

    public static FailableRequest<T> WithPrepend<T>(
        this IFailableRequest<T> r,
        Action<T>? prependSuccess,
        Action? prependFailure
    ) => r.WithPrepend(prependSuccess, Ignoring<VexarException>(prependFailure));

    public static FailableRequest<T> WithPrepend<T>(
        this IFailableRequest<T> r,
        Action? prependSuccess,
        Action<VexarException>? prependFailure
    ) => r.WithPrepend(Ignoring<T>(prependSuccess), prependFailure);

    /// <summary>
    /// Gets there in two hops: this wraps the success action, and the overload it calls wraps the
    /// failure action.
    /// </summary>
    public static FailableRequest<T> WithPrepend<T>(
        this IFailableRequest<T> r,
        Action? prependSuccess,
        Action? prependFailure
    ) => r.WithPrepend(Ignoring<T>(prependSuccess), prependFailure);

    /// <summary>
    /// A success carries no value here, so preAny fits that side as it is and only the failure side
    /// needs the adapter.
    /// </summary>
    public static FailableRequest WithAnyResponsePrepend(this IFailableRequest r, Action? preAny) =>
        r.WithPrepend(preAny, Ignoring<VexarException>(preAny));

    public static FailableRequest<T> WithAnyResponsePrepend<T>(this IFailableRequest<T> r, Action? preAny) =>
        r.WithPrepend(preAny, preAny);

    /// <summary>
    /// The bare r.Respond in second place becomes the failure delegate, so failures go straight to
    /// r without running preS.
    /// </summary>
    public static FailableRequest WithSuccessPrepend(this IFailableRequest r, Action? preS) =>
        new(preS + r.Respond, r.Respond);

    public static FailableRequest<T> WithSuccessPrepend<T>(this IFailableRequest<T> r, Action? preS) =>
        r.WithSuccessPrepend(Ignoring<T>(preS));

    public static FailableRequest<T> WithSuccessPrepend<T>(this IFailableRequest<T> r, Action<T>? preS) =>
        new(preS + r.Respond, r.Respond);

    /// <summary>On success only the action runs. It is handed the wrapped request, and answers it if it will.</summary>
    public static FailableRequest<T> WithSuccessPrepend<T>(
        this IFailableRequest<T> r,
        Action<T, IFailableRequest<T>>? preS
    ) => new(value => preS?.Invoke(value, r), r.Respond);

    public static FailableRequest<T> WithFailurePrepend<T>(this IFailableRequest<T> r, Action? preF) =>
        r.WithFailurePrepend(Ignoring<VexarException>(preF));

    /// <summary>
    /// The mirror case: successes reach r directly, and only a failure runs preF first.
    /// </summary>
    public static FailableRequest<T> WithFailurePrepend<T>(this IFailableRequest<T> r, Action<VexarException>? preF) =>
        new(r.Respond, preF + r.Respond);

    /// <summary>
    /// The action is the left operand, so if it throws, r stays unanswered. Appending a and then b
    /// runs b, a, r.
    /// </summary>
    public static Request WithAppend(this IRequest r, Action? appendResponse) => new(appendResponse + r.Respond);

    public static Request<T> WithAppend<T>(this IRequest<T> r, Action<T>? appendResponse) =>
        new(appendResponse + r.Respond);

    public static Request<T> WithAppend<T>(this IRequest<T> r, Action? appendResponse) =>
        r.WithAppend(Ignoring<T>(appendResponse));

    /// <summary>
    /// Here r is answered first, so the appended action sees whatever r's callbacks have already
    /// done, and is skipped if they throw. Appending a and then b runs r, a, b.
    /// </summary>
    public static FailableRequest WithAppend(
        this IFailableRequest r,
        Action? appendSuccess,
        Action<VexarException>? appendFailure
    ) => new(r.Respond + appendSuccess, r.Respond + appendFailure);

    public static FailableRequest<T> WithAppend<T>(
        this IFailableRequest<T> r,
        Action<T>? appendSuccess,
        Action<VexarException>? appendFailure
    ) => new(r.Respond + appendSuccess, r.Respond + appendFailure);

    public static FailableRequest<T> WithAppend<T>(
        this IFailableRequest<T> r,
        Action<T>? appendSuccess,
        Action? appendFailure
    ) => r.WithAppend(appendSuccess, Ignoring<VexarException>(appendFailure));

    public static FailableRequest<T> WithAppend<T>(
        this IFailableRequest<T> r,
        Action? appendSuccess,
        Action<VexarException>? appendFailure
    ) => r.WithAppend(Ignoring<T>(appendSuccess), appendFailure);

    public static FailableRequest<T> WithAppend<T>(
        this IFailableRequest<T> r,
        Action? appendSuccess,
        Action? appendFailure
    ) => r.WithAppend(Ignoring<T>(appendSuccess), appendFailure);

    public static FailableRequest WithAnyResponseAppend(this IFailableRequest r, Action? appAny) =>
        r.WithAppend(appAny, Ignoring<VexarException>(appAny));

    /// <summary>
    /// Two plain actions select the overload that wraps both, so the result and the exception are
    /// both dropped before appAny runs.
    /// </summary>
    public static FailableRequest<T> WithAnyResponseAppend<T>(this IFailableRequest<T> r, Action? appAny) =>
        r.WithAppend(appAny, appAny);

    public static FailableRequest WithSuccessAppend(this IFailableRequest r, Action? appS) =>
        new(r.Respond + appS, r.Respond);

    public static FailableRequest<T> WithSuccessAppend<T>(this IFailableRequest<T> r, Action? appS) =>
        r.WithSuccessAppend(Ignoring<T>(appS));

    public static FailableRequest<T> WithSuccessAppend<T>(this IFailableRequest<T> r, Action<T>? appS) =>
        new(r.Respond + appS, r.Respond);

    public static FailableRequest<T> WithFailureAppend<T>(this IFailableRequest<T> r, Action? appF) =>
        r.WithFailureAppend(Ignoring<VexarException>(appF));

    public static FailableRequest<T> WithFailureAppend<T>(this IFailableRequest<T> r, Action<VexarException>? appF) =>
        new(r.Respond, r.Respond + appF);

    /// <summary>
    /// Delegates of different types cannot be added, so a parameterless action needs this wrapper
    /// to join an Action&lt;T&gt;. Null is checked when the wrapper runs: wrapping null gives a
    /// delegate that does nothing, not a null one.
    /// </summary>
    private static Action<T> Ignoring<T>(Action? action) => _ => action?.Invoke();
}
