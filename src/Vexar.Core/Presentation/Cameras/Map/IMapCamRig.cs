namespace Vexar.Core.Presentation;

/// <summary>The map's camera: a dolly that circles the player, and flights away from it.</summary>
public interface IMapCamRig : ICamRig
{
    IMapDolly Dolly { get; }
    Transform CameraHost { get; }

    void ZoomIntoPin(IPinChassis pin, float distance, float height, Action? onFinished);
    void Look(FlightLerper.FlightPoint fly, ILerp? l, Action? onFinished, AnimProtocol p);
    void Look(
        FlightLerper.FlightPoint flyFrom,
        FlightLerper.FlightPoint flyTo,
        ILerp? l,
        Action? onFinished,
        AnimProtocol p
    );
    void LookAtPin(IPinChassis pin, Action? onFinished);
    void LookUp(AnimProtocol p);
    void LookUp(ILerp? l, AnimProtocol p, Action? onFinished);

    /// <summary>Flies back to the dolly.</summary>
    void ResetLook(float time);
}
