namespace Vexar.Core.Presentation;

/// <summary>Turns a press held on the map into the yaw of the map's camera. Positions are screen pixels; z is ignored.</summary>
public interface IMapDollyRotationHandler
{
    float YawLs { get; }
    void HandleStart(Vector3 screenspaceInputPosition);
    void HandleTick(Vector3 screenspaceInputPosition);
    void HandleEnd(Vector3 screenspaceInputPosition);
}
