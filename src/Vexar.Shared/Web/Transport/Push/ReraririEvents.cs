namespace Vexar.Core.Web;

/// <summary>The server has forgotten this listener, which must enrol again.</summary>
[HasReraririEventType(ReraririEventType.EnrollmentExpired)]
public readonly record struct EnrollmentExpiredEvent : IReraririEvent
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>The server is still there.</summary>
[HasReraririEventType(ReraririEventType.ServerHeartbeat)]
public readonly record struct ServerHeartbeatEvent : IReraririEvent
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>The server ends the login, for the reason given.</summary>
[HasReraririEventType(ReraririEventType.ForcedLogout)]
public readonly record struct ForceLogoutEvent(string? Payload) : IReraririEvent
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>The character's daily quests have been replaced.</summary>
[HasReraririEventType(ReraririEventType.NewDailyQuests)]
public readonly record struct NewDailyQuestsEvent(QuestInstance[]? Quests) : IReraririEvent
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>Pins to add to the map, or to update on it.</summary>
[HasReraririEventType(ReraririEventType.UpdatePins)]
public readonly record struct PinUpdateEvent(PinModel[]? Pins) : IReraririEvent
{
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
public readonly record struct NewMailEvent([property: JsonRequired] MailSchema Mail) : IReraririEvent
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>An announcement to show as a toast.</summary>
[HasReraririEventType(ReraririEventType.Announcement)]
public readonly record struct NewNotificationEvent(VexarNotificationFromServerModel? Payload) : IReraririEvent
{
    public override string ToString() => GetType().FullName!;
}
