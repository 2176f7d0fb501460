namespace Vexar.Engine;

/// <summary>Hands clip events to the listeners on an object.</summary>
internal static class ClipEventDelivery
{
    public static void Deliver(this ClipEvent clipEvent, SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component is IClipEventListener listener && !component.IsDestroyed)
                Guard.Run((listener, clipEvent), static call => call.listener.OnClipEvent(call.clipEvent));
        }
    }
}
