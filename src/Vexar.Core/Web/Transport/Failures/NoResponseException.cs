namespace Vexar.Core.Web;

/// <summary>The server could not be reached, or its reply was empty or broke off.</summary>
public class NoResponseException(HttpRequestMessage httpRequest) : VexarHttpException(httpRequest, default, default)
{
    internal static Option<LocId> BadConnection => "alert/bad_connection/message".ToEngineLocKey().Some();

    public override Option<LocId> TryGetLoc() => BadConnection;
}
