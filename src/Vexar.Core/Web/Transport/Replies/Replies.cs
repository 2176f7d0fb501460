namespace Vexar.Core.Web;

/// <summary>What the two response handlers share: how a parser's failure is wrapped, and how a failure is logged.</summary>
internal static class Replies
{
    /// <summary>
    /// A parser's failure as the handler delivers it: a new failure of the same result type, with the parser's as its
    /// cause, so that the log tells the handler's part from the reader's.
    /// </summary>
    public static FailedToParseHttpException<TResult> Wrapped<TResult>(
        HttpRequestMessage request,
        HttpResponseMessage response,
        string body,
        Exception parserFailure
    ) => new(request, response.Some(), body.Some(), parserFailure.ToVexarE());

    public static TFailure Logged<TFailure>(TFailure failure, bool asException)
        where TFailure : Exception
    {
        if (asException)
            Log.Exception(failure);
        return failure;
    }
}

/// <summary>How a reply's status is read.</summary>
public static class ReplyStatus
{
    public static bool IsError(HttpResponseMessage response) => HttpStatus.IsError((int)response.StatusCode);

    /// <summary>
    /// Whether a failure is the server saying no to what was asked, in its own words, such as a taken name or a
    /// wrong password: a reply of 4xx whose error has words for the player.
    /// </summary>
    public static bool IsRefusal(Exception failure) =>
        failure is VexarHttpException { StatusCodeO.HasVal: true, ErrorO.HasVal: true } refused
        && refused.StatusCodeO.Val is >= 400 and < 500
        && Vexar.Core.Ui.FailureNote.PlayerWords(refused.ErrorO.Val).Trim().Length > 0;
}
