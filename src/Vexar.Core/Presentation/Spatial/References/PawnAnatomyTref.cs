namespace Vexar.Core.Presentation;

/// <summary>Follows one delivery origin of a pawn. Its depth is the free distance along the pawn's aim.</summary>
public sealed class PawnAnatomyTref(IPawnAnatomy? anatomy, float maxRange, int deliveryOriginIndex) : LiveTref
{
    public const bool DebugDrawRay = true;

    public override bool IsValid => anatomy is not null;

    public override Vector3 Position =>
        anatomy?.DeliveryOrigins is [_, ..] origins
            ? origins[Math.Clamp(deliveryOriginIndex, 0, origins.Length - 1)].AsTref.Position
            : Vector3.Zero;

    public override Quaternion Rotation => anatomy?.Aim ?? Quaternion.Identity;

    public override Vector3 Right => anatomy?.Top.Right ?? Vector3.Right;

    public override Vector3 Up => anatomy?.Top.Up ?? Vector3.Up;

    public override Vector3 Forward => anatomy?.AimForward ?? Vector3.Forward;

    public override Vector3 Scale => IsValid ? new(1, 1, Cast()) : Vector3.One;

    public float Cast()
    {
        var forward = Forward;
        var ray = new Ray(Position, forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero);
        if (DebugDrawRay)
            DebugMore.DrawRay(ray, maxRange, Color.Red, 0.1f);
        return Physics.CastRay(ray, out var hit, maxRange, Layers.EncounterMechanicalMask) ? hit.Distance : maxRange;
    }

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        anatomy?.Aiming.Convert(conversion, v) ?? v;
}
