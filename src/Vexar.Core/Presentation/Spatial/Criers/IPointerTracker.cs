namespace Vexar.Core.Presentation;

/// <summary>Where the pointer is in this frame, and where it was at the end of the last.</summary>
[ResolvableAsStatic]
public interface IPointerTracker
{
    Vector3 PreviousPosition { get; }
    Vector3 CurrentPosition { get; }
    Vector3 Delta { get; }
}
