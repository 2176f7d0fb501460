namespace Vexar.Utilities;

/// <summary>Listening to a pointer relay without the event's details.</summary>
public static class EventTriggerMore
{
    /// <param name="blocks">Kept for callers that state it; it does not change what is added.</param>
    public static void Subscribe(
        this PointerRelay eventTrigger,
        PointerEventKind entryType,
        Action onEvent,
        bool blocks
    ) => eventTrigger.Listen(entryType, _ => onEvent());
}
