namespace Vexar.Utilities;

/// <summary>Listening to a pointer relay without the event's details.</summary>
public static class EventTriggerMore
{
    public static void Subscribe(this PointerRelay eventTrigger, PointerEventKind entryType, Action onEvent) =>
        eventTrigger.Listen(entryType, _ => onEvent());
}
