namespace Vexar.Core.Content;

/// <summary>A user's enrolment on the push channel.</summary>
public sealed class EnrollmentInfo
{
    [JsonRequired]
    public OId<UserModel> UserId { get; set; }

    [JsonRequired]
    public OId<EnrollmentInfo> ListenerId { get; set; }

    [JsonRequired]
    public DateTime EnrolledAt { get; set; }

    [JsonRequired]
    public DateTime LastHeartbeatAt { get; set; }
}
