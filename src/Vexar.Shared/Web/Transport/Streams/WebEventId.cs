/*
 * Gives streams of server-sent events names that can be compared and hashed, one struct for
 * streams that carry a value and one for those that carry nothing. Each constructor has
 * WebEventIds work out the number from server and func once, so later reads and hash lookups need
 * not hash the texts again. Both structs leave equality to the same helper, which reads them
 * through their common interface. The fields are read-only, so the number stays in step with the
 * texts.
 */
namespace Vexar.Core.Web;

/// <summary>Names a stream of server-sent events.</summary>
public interface IWebEventId
{
    string Server { get; }
    string Func { get; }
    int IdVal { get; }
    bool RequiresAuthToken { get; }
    bool ForceSuppressLogs { get; }
}

/// <summary>Names a stream whose events carry a <typeparamref name="T"/>.</summary>
public readonly struct WebEventId<T>(string server, string func, bool requiresAuthToken, bool forceSuppressLogs)
    : IWebEventId,
        IEquatable<WebEventId<T>>
{
    public readonly string Server = server;
    public readonly string Func = func;
    public readonly int IdVal = WebEventIds.IdOf(server, func);
    public readonly bool RequiresAuthToken = requiresAuthToken;
    public readonly bool ForceSuppressLogs = forceSuppressLogs;

    /// <summary>
    /// Fields cannot implement interface properties, so these forward to them for code that knows
    /// only IWebEventId, such as WebEventIds.Same.
    /// </summary>
    string IWebEventId.Server => Server;
    string IWebEventId.Func => Func;
    int IWebEventId.IdVal => IdVal;
    bool IWebEventId.RequiresAuthToken => RequiresAuthToken;
    bool IWebEventId.ForceSuppressLogs => ForceSuppressLogs;

    public bool Equals(WebEventId<T> other) => WebEventIds.Same(this, other);

    /// <summary>
    /// Names with different type arguments are unequal, even when their texts and numbers match.
    /// </summary>
    public override bool Equals(object? obj) => obj is WebEventId<T> other && Equals(other);

    public override int GetHashCode() => IdVal;

    public override string ToString() => $"{Server}/{Func}";
}

/// <summary>Names a stream whose events carry nothing.</summary>
public readonly struct WebEventId(string server, string func, bool requiresAuthToken, bool forceSuppressLogs)
    : IWebEventId,
        IEquatable<WebEventId>
{
    public readonly string Server = server;
    public readonly string Func = func;
    public readonly int IdVal = WebEventIds.IdOf(server, func);
    public readonly bool RequiresAuthToken = requiresAuthToken;
    public readonly bool ForceSuppressLogs = forceSuppressLogs;

    string IWebEventId.Server => Server;
    string IWebEventId.Func => Func;
    int IWebEventId.IdVal => IdVal;
    bool IWebEventId.RequiresAuthToken => RequiresAuthToken;
    bool IWebEventId.ForceSuppressLogs => ForceSuppressLogs;

    public bool Equals(WebEventId other) => WebEventIds.Same(this, other);

    public override bool Equals(object? obj) => obj is WebEventId other && Equals(other);

    /// <summary>
    /// The number ignores both flags, so names that differ only in a flag share a hash code and yet
    /// are unequal.
    /// </summary>
    public override int GetHashCode() => IdVal;

    public override string ToString() => $"{Server}/{Func}";
}

/// <summary>What the typed and the plain stream names share: how a name is numbered, and when two are one.</summary>
internal static class WebEventIds
{
    public static int IdOf(string server, string func) =>
        MathMore.HashTwo(server.GetStableHash(), func.GetStableHash());

    /// <summary>
    /// The struct constraint on TId lets the interface members be read without boxing either name.
    /// </summary>
    public static bool Same<TId>(in TId a, in TId b)
        where TId : struct, IWebEventId =>
        a.Server == b.Server
        && a.Func == b.Func
        && a.IdVal == b.IdVal
        && a.RequiresAuthToken == b.RequiresAuthToken
        && a.ForceSuppressLogs == b.ForceSuppressLogs;
}
