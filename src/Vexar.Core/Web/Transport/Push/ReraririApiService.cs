namespace Vexar.Core.Web;

/// <inheritdoc cref="IReraririApi"/>
public sealed class ReraririApiService : ApiService, IReraririApi
{
    public void Enroll(OId<UserModel> userId, IFailableRequest<EnrollmentInfo> request) =>
        Http.Send(HttpMethod.Post, Registry("enroll"), new { userId }, request);

    public void Unenroll(OId<UserModel> userId, bool forceUnenroll, IFailableRequest request) =>
        Http.Send(HttpMethod.Post, Registry("unenroll"), new { userId, force = forceUnenroll }, request);

    public void Unenroll(OId<UserModel> userId, OId<EnrollmentInfo> listenerId, IFailableRequest request) =>
        Http.Send(HttpMethod.Post, Registry("unenroll"), new { userId, listenerId }, request);

    public void GetStatus(OId<EnrollmentInfo> listenerId, IFailableRequest<EnrollmentInfo> request) =>
        Http.Send(HttpMethod.Get, Registry($"{Uri.EscapeDataString($"{listenerId}")}/status"), request);

    public void SendHeartbeat(
        OId<EnrollmentInfo> listenerId,
        OId<UserModel> userId,
        IFailableRequest<EnrollmentInfo> request
    ) => Http.Send(HttpMethod.Post, Registry("heartbeat"), new { listenerId, userId }, request);

    private Uri Registry(string path) => GameUri($"{ReraririApi.ReraririRegistry}/{path}");
}
