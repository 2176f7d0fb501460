/*
 * Builds one request whose answer loops over the given array, in array order. The array is read
 * when the answer comes, so elements replaced before then change who is answered, and an empty
 * array answers nobody. An exception from one request leaves those after it unanswered.
 */
namespace Vexar.Utilities;

/// <summary>Joins several requests into one that passes its answer to each in turn.</summary>
public static class RequestUtils
{
    public static IRequest Concat(IRequest[] others) =>
        new Request(() => Array.ForEach(others, other => other.Respond()));

    public static IRequest<T> Concat<T>(IRequest<T>[] others) =>
        new Request<T>(value => Array.ForEach(others, other => other.Respond(value)));

    public static IFailableRequest Concat(IFailableRequest[] others) =>
        new FailableRequest(
            () => Array.ForEach(others, other => other.Respond()),
            f => Array.ForEach(others, other => other.Respond(f))
        );

    public static IFailableRequest<T> Concat<T>(IFailableRequest<T>[] others) =>
        new FailableRequest<T>(
            value => Array.ForEach(others, other => other.Respond(value)),
            f => Array.ForEach(others, other => other.Respond(f))
        );
}
