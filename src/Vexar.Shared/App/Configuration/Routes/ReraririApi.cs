/*
 * Describes the push service: two paths, and one typed identifier for each event that can be
 * listened to. Each identifier joins the server's path, the event's name on the wire and the type
 * its data is read as, so a changed name or type must match what the server sends.
 */
using System.Net.ServerSentEvents;

namespace Vexar.Core.App;

/// <summary>The paths and event streams of the push service. The odd spellings are the server's.</summary>
public static class ReraririApi
{
    public const string ReraririWebEventServer = "rerariri";
    public const string ReraririRegistry = "rerariri/registry";

    /// <summary>
    /// Typed as the raw server-sent item with text data, where the other events name only their
    /// data's type.
    /// </summary>
    public static readonly WebEventId<SseItem<string>> ReraririTransmission = new(
        ReraririWebEventServer,
        "rerariri/transmission",
        requiresAuthToken: true,
        forceSuppressLogs: false
    );
    public static readonly WebEventId<string> ForceLogout = new(
        ReraririWebEventServer,
        "impulser/sse/force_logout",
        requiresAuthToken: true,
        forceSuppressLogs: false
    );
    /// <summary>
    /// The one event here that does not require an auth token.
    /// </summary>
    public static readonly WebEventId<VexarNotificationFromServerModel> VexarNotification = new(
        ReraririWebEventServer,
        "impulser/sse/notification",
        requiresAuthToken: false,
        forceSuppressLogs: false
    );
    public static readonly WebEventId<AssociateModel> FriendRequestRecieved = new(
        ReraririWebEventServer,
        "friend_request_recieved",
        requiresAuthToken: true,
        forceSuppressLogs: false
    );
    public static readonly WebEventId<AssociateModel> FriendRequestAccepted = new(
        ReraririWebEventServer,
        "friend_request_accepted",
        requiresAuthToken: true,
        forceSuppressLogs: false
    );
    /// <summary>
    /// Carries plain text, unlike the two friend request events, which carry an AssociateModel.
    /// </summary>
    public static readonly WebEventId<string> FriendRemoved = new(
        ReraririWebEventServer,
        "friend_removed",
        requiresAuthToken: true,
        forceSuppressLogs: false
    );
    public static readonly WebEventId<OnlineMarkerModel> FriendOnline = new(
        ReraririWebEventServer,
        "friend_online",
        requiresAuthToken: true,
        forceSuppressLogs: false
    );
}
