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
public readonly record struct WebEventId<T>(
    string Server,
    string Func,
    bool RequiresAuthToken,
    bool ForceSuppressLogs = false
) : IWebEventId
{
    public int IdVal => MathMore.HashTwo(Server.GetStableHash(), Func.GetStableHash());

    public override string ToString() => $"{Server}/{Func}";

    public override int GetHashCode() => IdVal;
}

/// <summary>Names a stream whose events carry nothing.</summary>
public readonly record struct WebEventId(
    string Server,
    string Func,
    bool RequiresAuthToken,
    bool ForceSuppressLogs = false
) : IWebEventId
{
    public int IdVal => MathMore.HashTwo(Server.GetStableHash(), Func.GetStableHash());

    public override string ToString() => $"{Server}/{Func}";

    public override int GetHashCode() => IdVal;
}
