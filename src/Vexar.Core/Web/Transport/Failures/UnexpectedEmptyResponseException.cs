namespace Vexar.Core.Web;

/// <summary>A reply without the body that it should have had.</summary>
public class UnexpectedEmptyResponseException(HttpRequestMessage request, Option<HttpResponseMessage> responseO)
    : VexarHttpException(request, responseO, default)
{
    public override Option<LocId> TryGetLoc() => NoResponseException.BadConnection;
}
