namespace Vexar.Core.Web;

/// <summary>The kinds of event that the server pushes.</summary>
public enum ReraririEventType
{
    Unknown,
    EnrollmentExpired,
    ServerHeartbeat,
    ForcedLogout,
    NewDailyQuests,
    UpdatePins,
    NewMail,
    Announcement,
}
