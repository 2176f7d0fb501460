/*
 * Maps a push enrolment to snake-case JSON names. Each of its four members is required, so
 * Json.NET throws on JSON that lacks one or gives null for it.
 */
namespace Vexar.Core.Content;

/// <summary>A user's enrolment on the push channel.</summary>
public class EnrollmentInfo
{
    [JsonProperty("user_id", Required = Required.Always)]
    public OId<UserModel> UserId { get; set; }

    [JsonProperty("listener_id", Required = Required.Always)]
    public OId<EnrollmentInfo> ListenerId { get; set; }

    [JsonProperty("enrolled_at", Required = Required.Always)]
    public DateTime EnrolledAt { get; set; }

    [JsonProperty("last_heartbeat_at", Required = Required.Always)]
    public DateTime LastHeartbeatAt { get; set; }
}
