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
            VexarHttpException { ErrorO: { HasVal: true, Val: var error } } => PlayerWords(error)
                is { Length: > 0 } words
                ? words
                : null,
            _ => fail.Message,
        };

    /// <summary>The server's own words, for a player: its message lines alone, without trace numbers or field names.</summary>
    public static string PlayerWords(VexarApiError error) =>
        string.Join(
            '\n',
            (error.Messages ?? []).Select(line => line.Message?.Trim()).Where(line => !string.IsNullOrEmpty(line))
        );
}
