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
    public readonly int IdVal = MathMore.HashTwo(server.GetStableHash(), func.GetStableHash());
    public readonly bool RequiresAuthToken = requiresAuthToken;
    public readonly bool ForceSuppressLogs = forceSuppressLogs;

    string IWebEventId.Server => Server;
    string IWebEventId.Func => Func;
    int IWebEventId.IdVal => IdVal;
    bool IWebEventId.RequiresAuthToken => RequiresAuthToken;
    bool IWebEventId.ForceSuppressLogs => ForceSuppressLogs;

    public bool Equals(WebEventId<T> other) =>
        Server == other.Server
        && Func == other.Func
        && IdVal == other.IdVal
        && RequiresAuthToken == other.RequiresAuthToken
        && ForceSuppressLogs == other.ForceSuppressLogs;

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
    public readonly int IdVal = MathMore.HashTwo(server.GetStableHash(), func.GetStableHash());
    public readonly bool RequiresAuthToken = requiresAuthToken;
    public readonly bool ForceSuppressLogs = forceSuppressLogs;

    string IWebEventId.Server => Server;
    string IWebEventId.Func => Func;
    int IWebEventId.IdVal => IdVal;
    bool IWebEventId.RequiresAuthToken => RequiresAuthToken;
    bool IWebEventId.ForceSuppressLogs => ForceSuppressLogs;

    public bool Equals(WebEventId other) =>
        Server == other.Server
        && Func == other.Func
        && IdVal == other.IdVal
        && RequiresAuthToken == other.RequiresAuthToken
        && ForceSuppressLogs == other.ForceSuppressLogs;

    public override bool Equals(object? obj) => obj is WebEventId other && Equals(other);

    public override int GetHashCode() => IdVal;

    public override string ToString() => $"{Server}/{Func}";
}
