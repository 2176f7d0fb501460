/*
 * Checks the `HttpStatus` range predicates at both edges of each hundred and just outside the
 * whole span, by running every code through all five class predicates and then through `IsError`.
 */
namespace Vexar.Core.Tests;

public sealed class HttpStatusTests
{
    // Each class of status runs over its whole hundred, both ends included; an error is a client's or a server's.
    [Theory]
    [InlineData(99, "")]
    [InlineData(100, "informational")]
    [InlineData(199, "informational")]
    [InlineData(200, "success")]
    [InlineData(299, "success")]
    [InlineData(300, "redirection")]
    [InlineData(399, "redirection")]
    [InlineData(400, "client error")]
    [InlineData(499, "client error")]
    [InlineData(500, "server error")]
    [InlineData(599, "server error")]
    [InlineData(600, "")]
    public void AStatusFallsInTheClassOfItsHundred(int code, string expected)
    {
        (bool Holds, string Name)[] classes =
        [
            (HttpStatus.IsInformational(code), "informational"),
            (HttpStatus.IsSuccess(code), "success"),
            (HttpStatus.IsRedirection(code), "redirection"),
            (HttpStatus.IsClientError(code), "client error"),
            (HttpStatus.IsServerError(code), "server error"),
        ];

        // Joining the names of all the predicates that hold also catches overlaps: if 400 counted
        // as redirection too, the result would be "redirection,client error" and the comparison
        // would fail.
        Assert.Equal(expected, string.Join(",", classes.Where(c => c.Holds).Select(c => c.Name)));
        // Both error classes have names ending in "error", so the expected name also decides what
        // `IsError` must return.
        Assert.Equal(expected.EndsWith("error", StringComparison.Ordinal), HttpStatus.IsError(code));
    }
}
