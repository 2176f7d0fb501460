namespace Vexar.Server;

/// <summary>A request that the server will not carry out. Throwing it undoes whatever the request had changed.</summary>
public sealed class Refusal(int status, VexarApiErrorType type, string message) : Exception(message)
{
    public int Status => status;
    public VexarApiErrorType Type => type;

    /// <summary>
    /// What the operator is to hear of it in the server's log, where that says more than the caller may be told, such
    /// as which account's row is damaged. A refusal of the server's own failing is logged with its message otherwise.
    /// </summary>
    public string? ForTheLog { get; init; }

    internal static Refusal Invalid(string message, VexarApiErrorType type = VexarError) => new(400, type, message);

    internal static Refusal Forbidden(string message) => new(403, UnauthorizedRoleAction, message);

    internal static Refusal NoSuch(string thing) => new(404, VexarError, $"There is no such {thing}.");

    internal static Refusal Conflict(string message) => new(409, InvalidState, message);

    internal static void UnlessWithin(long value, long least, long most, string what)
    {
        if (value < least || value > most)
            throw Invalid($"The {what} must be from {least} to {most}.");
    }
}
