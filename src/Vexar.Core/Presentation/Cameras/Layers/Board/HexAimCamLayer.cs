namespace Vexar.Core.Presentation;

/// <summary>Eases to a view over the shoulder while the local pawn casts. Its strength is its own, not the layer's weight.</summary>
public class HexAimCamLayer(
    string label,
    int layer,
    IEncounterCamInfo eInfo,
    CamHexAimSettings settings,
    float initialScale
) : CamLayerBase(label, layer, initialScale)
{
    // The aim stands where the layers before it put the camera and turns it to the target, so that the board stays in
    // the picture whatever the hex aims at, or if it aims at nothing.
    private const CastingCameraTargetType OriginKind = CastingCameraTargetType.None;
    private const CastingCameraTargetType AimToKind = CastingCameraTargetType.SenderTarget;

    public IEncounterCamInfo EInfo => eInfo;

    public CamHexAimSettings Settings => settings;

    public float AimScale { get; set; }
    public Vector3 AimPos { get; set; }

    // Starts as no turn: a rotation of four zeros has no direction to blend from.
    public Quaternion AimRot { get; set; } = Quaternion.Identity;

    public Option<Vector3> GetPosForTarget(CastingCameraTargetType type) =>
        (type, eInfo.LocalPawnCast.ValOr(null)?.Aim) switch
        {
            (CastingCameraTargetType.AimOrigin, { IsOriginValid: true } aim) => aim.OriginT.Position.Some(),
            (CastingCameraTargetType.AimTo, { IsTargetValid: true } aim) => aim.TargetT.Position.Some(),
            (CastingCameraTargetType.Sender, _) => eInfo.LocalPawn.Anatomy.CenterOfMass.Position.Some(),
            (CastingCameraTargetType.SenderTarget, _) when eInfo.LocalPawnTarget.HasValOut(out var target) =>
                target.Anatomy.CenterOfMass.Position.Some(),
            _ => Option<Vector3>.None,
        };

    public override string ToString() => $"{GetType().Name} '{Label}' ({LayerScale})";

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        var (s, isCasting, goal, facing, aimTo) = (settings, eInfo.LocalPawnCast.HasVal, pos, rot, Vector3.Zero);
        var hasAim = isCasting && GetPosForTarget(AimToKind).HasValOut(out aimTo);
        if (isCasting)
        {
            var origin = GetPosForTarget(OriginKind) | pos;
            var side = s.UseLaneSignWithOffset && eInfo.LocalPawnBs.Lane < 0 ? -1 : 1;
            facing = hasAim ? Quaternion.Facing(aimTo - origin) : rot;
            goal = origin + facing * (s.LocalOffset * new Vector3(side, 1, 1));
        }
        AimScale = Maths.Mix(
            AimScale,
            isCasting ? 1 : 0,
            Rate(hasAim ? s.StartAimLerpSpeed : s.EndAimLerpSpeed, s.UseTickScaleAdjustedAimLerpSpeed)
        );
        AimPos = Vector3.Mix(
            AimPos,
            goal,
            Rate(isCasting ? s.StartPosLerpSpeed : s.EndPosLerpSpeed, s.UseTickScaleAdjustedPosLerpSpeed)
        );
        AimRot = Quaternion.Mix(
            AimRot,
            facing,
            Rate(isCasting ? s.StartRotLerpSpeed : s.EndRotLerpSpeed, s.UseTickScaleAdjustedRotLerpSpeed)
        );
        (pos, rot) = (Vector3.Mix(pos, AimPos, AimScale), Quaternion.Mix(rot, AimRot, AimScale));

        float Rate(float speed, bool isPerSecond) => isPerSecond ? speed * tickScale : speed;
    }
}
