namespace Vexar.Core.Presentation;

/// <summary>Reports a press without using it up.</summary>
public sealed class NonBlockingTrigger : Component, IPressHandler
{
    [field: NotCopied]
    public SubEvent<PointerEvent> PointerDown { get; } = new();

    public void OnPress(PointerEvent pointer) => PointerDown.Invoke(pointer);
}
