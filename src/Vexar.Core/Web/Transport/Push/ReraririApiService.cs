/*
 * Turns calls on the register into HTTP requests: Registry builds the address under the register's
 * path, and IHttp sends it along with the caller's request object, which takes the answer.
 * SystemInit has to run first, since it has the two fields filled that every call uses.
 */
namespace Vexar.Core.Web;

/// <inheritdoc cref="IReraririApi"/>
public class ReraririApiService : IReraririApi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IHttp _http = null!;

    [ResolveStatic]
    private readonly IUriDirectory _uriDirectory = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void Enroll(OId<UserModel> userId, IFailableRequest<EnrollmentInfo> request) =>
        _http.Send(HttpMethod.Post, Registry("enroll"), new { userId }, request);

    /// <summary>
    /// Both overloads post to the same path and differ only in the body. Its member names come from
    /// the parameter names, so renaming a parameter changes the message.
    /// </summary>
    public void Unenroll(OId<UserModel> userId, bool forceUnenroll, IFailableRequest request) =>
        _http.Send(HttpMethod.Post, Registry("unenroll"), new { userId, force = forceUnenroll }, request);

    public void Unenroll(OId<UserModel> userId, OId<EnrollmentInfo> listenerId, IFailableRequest request) =>
        _http.Send(HttpMethod.Post, Registry("unenroll"), new { userId, listenerId }, request);

    /// <summary>
    /// The id is escaped because it becomes a path segment: a slash in it would otherwise split the
    /// path.
    /// </summary>
    public void GetStatus(OId<EnrollmentInfo> listenerId, IFailableRequest<EnrollmentInfo> request) =>
        _http.Send(HttpMethod.Get, Registry($"{Uri.EscapeDataString($"{listenerId}")}/status"), request);

    public void SendHeartbeat(
        OId<EnrollmentInfo> listenerId,
        OId<UserModel> userId,
        IFailableRequest<EnrollmentInfo> request
    ) => _http.Send(HttpMethod.Post, Registry("heartbeat"), new { listenerId, userId }, request);

    private Uri Registry(string path) => _uriDirectory.VexarGame.GetUri($"{ReraririApi.ReraririRegistry}/{path}", []);
}
