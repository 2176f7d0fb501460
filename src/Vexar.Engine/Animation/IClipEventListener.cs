namespace Vexar.Engine;

/// <summary>A component that hears the clip events of the animator or timeline player on its object.</summary>
public interface IClipEventListener
{
    void OnClipEvent(ClipEvent clipEvent);
}
