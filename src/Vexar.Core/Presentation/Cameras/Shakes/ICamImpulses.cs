namespace Vexar.Core.Presentation;

/// <summary>Shakes the camera.</summary>
[ResolvableAsStatic]
public interface ICamImpulses
{
    /// <summary>A request that finds every source busy is dropped.</summary>
    CamImpulseToken Do(CamImpulseRequest r);
}
