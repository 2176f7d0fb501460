namespace Vexar.Core.Web;

/// <summary>The server has forgotten this listener, which must enrol again.</summary>
[HasReraririEventType(ReraririEventType.EnrollmentExpired)]
public readonly struct EnrollmentExpiredEvent : IReraririEvent;

/// <summary>The server is still there.</summary>
[HasReraririEventType(ReraririEventType.ServerHeartbeat)]
public readonly struct ServerHeartbeatEvent : IReraririEvent;

/// <summary>The server ends the login, for the reason given.</summary>
[HasReraririEventType(ReraririEventType.ForcedLogout)]
public readonly struct ForceLogoutEvent(string? payload) : IReraririEvent
{
    public readonly string? Payload = payload;
}

/// <summary>The character's daily quests have been replaced.</summary>
[HasReraririEventType(ReraririEventType.NewDailyQuests)]
public readonly struct NewDailyQuestsEvent(QuestInstance[]? quests) : IReraririEvent
{
    public readonly QuestInstance[]? Quests = quests;
}

/// <summary>Pins to add to the map, or to update on it.</summary>
[HasReraririEventType(ReraririEventType.UpdatePins)]
public readonly struct PinUpdateEvent(PinModel[]? pins) : IReraririEvent
{
    public readonly PinModel[]? Pins = pins;

    public override string ToString() =>
        Pins switch
        {
            null => "UpdatePins null Pins",
            [] => "UpdatePins empty Pins",
            _ => $"UpdatePins {Pins.ToGroceryList(pin => pin?.KestrumName)}",
        };
}

/// <summary>One new mail for the character's mailbox.</summary>
[HasReraririEventType(ReraririEventType.NewMail)]
public readonly struct NewMailEvent(MailSchema mail) : IReraririEvent
{
    [JsonRequired]
    public readonly MailSchema Mail = mail;
}

/// <summary>An announcement to show as a toast.</summary>
[HasReraririEventType(ReraririEventType.Announcement)]
public readonly struct NewNotificationEvent(VexarNotificationFromServerModel? payload) : IReraririEvent
{
    public readonly VexarNotificationFromServerModel? Payload = payload;
}
