/*
 * Enrols users as listeners for pushed events, ends or queries an enrolment, and keeps it alive by
 * heartbeat; the methods return nothing, so the outcome reaches the caller through the request
 * passed in.
 */
namespace Vexar.Core.Web;

/// <summary>The server's register of who listens for pushed events.</summary>
[ResolvableAsStatic]
public interface IReraririApi
{
    void Enroll(OId<UserModel> userId, IFailableRequest<EnrollmentInfo> request);
    void Unenroll(OId<UserModel> userId, bool forceUnenroll, IFailableRequest request);
    void Unenroll(OId<UserModel> userId, OId<EnrollmentInfo> listenerId, IFailableRequest request);
    void GetStatus(OId<EnrollmentInfo> listenerId, IFailableRequest<EnrollmentInfo> request);
    void SendHeartbeat(OId<EnrollmentInfo> listenerId, OId<UserModel> userId, IFailableRequest<EnrollmentInfo> request);
}
