namespace Vexar.Core.Ui;

/// <summary>What a failure can tell a player in words of its own.</summary>
internal static class FailureNote
{
    /// <summary>
    /// A failure's own words for a player, such as the server's reason, without trace numbers or field names. A reply
    /// that never came or could not be read has none that a player could use.
    /// </summary>
    public static string? Of(VexarException fail) =>
        fail switch
        {
            NoResponseException or VexarHttpException { ErrorO.HasVal: false, InnerException: not null } => null,
            VexarHttpException { ErrorO: { HasVal: true, Val: var error } } => error.GetPlayerMessage()
                is { Length: > 0 } words
                ? words
                : null,
            _ => fail.Message,
        };
}
