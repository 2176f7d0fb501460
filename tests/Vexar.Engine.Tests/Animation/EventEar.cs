namespace Vexar.Engine.Tests;

/// <summary>Passes on the names of the clip events on its object.</summary>
internal sealed class EventEar : Component, IClipEventListener
{
    public event Action<string>? Heard;

    public void OnClipEvent(ClipEvent clipEvent) => Heard?.Invoke(clipEvent.Name);
}
